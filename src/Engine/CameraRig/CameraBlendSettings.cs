using Roadhaven.Engine.AssetManagement;

namespace Roadhaven.Engine.CameraRig;

/// <summary>One custom blend: from the virtual camera object named <see cref="From"/> to the one named <see cref="To"/>.</summary>
public sealed record CameraBlendEntry(string From, string To, CameraBlendDefinition Blend);

/// <summary>A table of blends between named virtual cameras that a brain prefers over its default blend.</summary>
public sealed class CameraBlendSettings : Asset
{
    /// <summary>Stands for any camera in <see cref="CameraBlendEntry.From"/> or <see cref="CameraBlendEntry.To"/>.</summary>
    public const string AnyCamera = "*";

    public CameraBlendSettings() : base(nameof(CameraBlendSettings))
    {
    }

    /// <summary>The entries, searched in order; may be replaced as a whole.</summary>
    public CameraBlendEntry[] CustomBlends { get; set; } = Array.Empty<CameraBlendEntry>();

    /// <summary>
    /// The blend for a change between two camera names: an exact pair first, then from that camera to any,
    /// then from any to that camera; null when no entry matches.
    /// </summary>
    public CameraBlendDefinition? Find(string from, string to)
    {
        return Match(from, to) ?? Match(from, AnyCamera) ?? Match(AnyCamera, to);

        CameraBlendDefinition? Match(string f, string t)
        {
            foreach (var entry in CustomBlends)
                if (entry.From == f && entry.To == t) return entry.Blend;
            return null;
        }
    }
}
