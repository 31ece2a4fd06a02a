using Roadhaven.Engine;
using Roadhaven.Engine.UI;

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
