using System.Collections;
using Orvanta.BrenloAnimation;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;

namespace Orvanta.VexaGUI;

/// <summary>
/// A part of the interface that shows and hides with its own animators: <see cref="show"/> plays on <see cref="Show"/>,
/// <see cref="hide"/> on <see cref="Hide"/>. At wake it plays the animation of its configured state.
/// </summary>
public class UIElement : Behaviour
{
    /// <summary>The state taken at wake; <see cref="Show"/> and <see cref="Hide"/> write it too.</summary>
    public bool isShowing;

    public BrenloAnimator? show;

    public BrenloAnimator? hide;

    public bool IsShowing { get; private set; }

    /// <summary>Whether the show or hide animator is playing.</summary>
    public bool IsAnimating => (show.Exists() && show!.IsPlaying) || (hide.Exists() && hide!.IsPlaying);

    /// <summary>Raised when the show animation starts.</summary>
    public event Action OnShowStart
    {
        add => show?.OnPlay.AddListener(value);
        remove => show?.OnPlay.RemoveListener(value);
    }

    /// <summary>Raised when the show animation runs to its end (not when it is interrupted).</summary>
    public event Action OnShowComplete
    {
        add => show?.OnFinish.AddListener(value);
        remove => show?.OnFinish.RemoveListener(value);
    }

    /// <summary>Raised when the hide animation starts.</summary>
    public event Action OnHideStart
    {
        add => hide?.OnPlay.AddListener(value);
        remove => hide?.OnPlay.RemoveListener(value);
    }

    /// <summary>Raised when the hide animation runs to its end (not when it is interrupted).</summary>
    public event Action OnHideComplete
    {
        add => hide?.OnFinish.AddListener(value);
        remove => hide?.OnFinish.RemoveListener(value);
    }

    /// <summary>Plays the configured state's animation; screens that extend it call it first.</summary>
    protected override void OnWake()
    {
        IsShowing = !isShowing;
        if (isShowing) Show();
        else Hide();
    }

    /// <summary>Stops the hide animation and plays the show animation, unless already showing.</summary>
    public void Show()
    {
        if (!Application.IsPlaying || IsShowing) return;
        if (hide.Exists()) hide!.Stop();
        if (show.Exists()) show!.Play();
        isShowing = true;
        IsShowing = true;
    }

    /// <summary>Stops the show animation and plays the hide animation, unless already hidden.</summary>
    public void Hide()
    {
        if (!Application.IsPlaying || !IsShowing) return;
        if (show.Exists()) show!.Stop();
        if (hide.Exists()) hide!.Play();
        isShowing = false;
        IsShowing = false;
    }

    /// <summary>Hides when showing, else shows.</summary>
    public void Toggle()
    {
        if (IsShowing) Hide();
        else Show();
    }

    /// <summary>A routine that waits until neither animation plays.</summary>
    public IEnumerator WaitAnimationComplete()
    {
        while (IsAnimating) yield return null;
    }
}
