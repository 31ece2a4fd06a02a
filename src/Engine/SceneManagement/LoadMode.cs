namespace Roadhaven.Engine.SceneManagement;

/// <summary>How a scene load treats what is already loaded.</summary>
public enum LoadMode
{
    /// <summary>Replace every loaded scene; only the persistent scene survives.</summary>
    Single,
    /// <summary>Add the scene beside the loaded ones.</summary>
    Additive,
}
