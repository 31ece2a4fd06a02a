namespace Orvanta.InteractionSystem;

/// <summary>What an <see cref="InteractionListener"/> follows.</summary>
public enum InteractableSourceType
{
    /// <summary>One interactable component.</summary>
    SceneObject = 0,
    /// <summary>A channel asset: every interactable on it counts.</summary>
    DataAsset = 1,
}
