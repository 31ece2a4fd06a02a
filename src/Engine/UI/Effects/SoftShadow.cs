namespace Roadhaven.Engine.UI;

/// <summary>A soft shadow under an interface shape; it is drawn again whenever <see cref="CustomHash"/> changes.</summary>
public sealed class SoftShadow : Behaviour
{
    /// <summary>The shadow's softness in canvas units.</summary>
    public float Blur { get; set; } = 12f;

    /// <summary>A hash of what the shadow follows; a new value asks for a redraw.</summary>
    public int CustomHash
    {
        get => _customHash;
        set
        {
            if (_customHash == value) return;
            _customHash = value;
            Redraws++;
        }
    }

    /// <summary>How many times the shadow was asked to redraw.</summary>
    public int Redraws { get; private set; }

    private int _customHash;
}
