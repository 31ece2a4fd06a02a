namespace Roadhaven.Content.UI;

/// <summary>
/// Where the driving screen's parts sit, on the 1920x1080 interface measured up from the bottom edge, so the key hints,
/// the on-screen pads, the dashboard and the destination markers keep clear of one another.
/// </summary>
public static class DrivingHudLayout
{
    /// <summary>The key hints along the bottom, from the left margin up to the dashboard.</summary>
    public const float KeysBottom = 20f;
    public const float KeysHeight = 56f;
    public const float KeysWidth = DashboardLeft - 40f - UIStyle.Margin;

    /// <summary>The dial in the lower right corner and the damage and gearbox rows stacked above it.</summary>
    public const float DialSize = 320f;
    public const float DialBottom = 30f;
    public const float DashboardRight = UIStyle.Margin;
    public const float DashboardLeft = 1920f - DashboardRight - DialSize;
    public const float RowHeight = 60f;
    public const float DamageRowBottom = DialBottom + DialSize + 16f;
    public const float GearRowBottom = DamageRowBottom + RowHeight + 10f;

    /// <summary>The pads stand on a line above the key hints; the pedals end short of the dial.</summary>
    public const float PadsBottom = KeysBottom + KeysHeight + 24f;
    public const float PedalsRight = 1920f - DashboardLeft + 24f;

    /// <summary>The markers stay above the pads and the damage row, so their distance never hides behind one.</summary>
    public const float MarkersBottom = DamageRowBottom + RowHeight + 10f;
}
