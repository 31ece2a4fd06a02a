using Orvanta.VexaGUI;
using Roadhaven.Engine.Core;

namespace _Project.Scripts.ArrestSystem;

/// <summary>Shows an arrest meter on a progress bar, every frame while the arrestable exists.</summary>
public sealed class ArrestProgressBar : Behaviour
{
    public ProgressBarBase? progress;

    public Arrestable? arrestable;

    public void SetArrestable(Arrestable? shown) => arrestable = shown;

    protected override void OnFrame()
    {
        if (arrestable.Exists() && progress.Exists()) progress.SetValue(arrestable.ArrestProgress);
    }
}
