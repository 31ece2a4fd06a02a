using Roadhaven.Engine.Core;
using Roadhaven.Engine.UI;

namespace Orvanta.VexaGUI;

/// <summary>A button that opens a viewport of its screen types, recording the one it replaces in the history.</summary>
public abstract class UIScreenButton : Behaviour
{
    /// <summary>Built from <see cref="ScreenTypes"/> when the object wakes.</summary>
    public Viewport? viewport;

    /// <summary>The screen types the button opens, in stacking order.</summary>
    protected abstract Type[] ScreenTypes { get; }

    protected override void OnWake()
    {
        viewport = Viewport.Create(ScreenTypes);
        GetComponent<Button>()?.OnClick.AddListener(OnClicked);
    }

    protected virtual void OnClicked()
    {
        if (viewport is not null) ViewportManager.LoadViewport(viewport, recordHistory: true, onLoaded: null);
    }
}
