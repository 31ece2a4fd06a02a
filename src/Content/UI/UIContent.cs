using Roadhaven.Content.UI.ControlsDemo;

namespace Roadhaven.Content.UI;

/// <summary>The interface's editor data: the screen table and the controls development scene.</summary>
public static class UIContent
{
    public static void Register()
    {
        UIScreenCatalog.Register();
        ControlsDemoScene.Register();
    }
}
