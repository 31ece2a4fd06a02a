using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.UI.Effects;

// In the global namespace, as the game names no namespace for this type.
/// <summary>Makes its camera's blur source the one every blur image shows.</summary>
public sealed class BlurCamera : Behaviour
{
    public static BlurSource? BlurSource { get; private set; }

    /// <summary>Raised when another camera's blur source takes over.</summary>
    public static event Action? OnSourceChange;

    [RunStateReset]
    private static void ResetRun()
    {
        BlurSource = null;
        OnSourceChange = null;
    }

    protected override void OnWake()
    {
        BlurSource = GetComponent<BlurSource>();
        OnSourceChange?.Invoke();
    }
}
