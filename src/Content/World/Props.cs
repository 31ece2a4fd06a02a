using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Content.World;

/// <summary>The small things a map is dressed with — trees, street lights, fences — drawn into a <see cref="MeshBatch"/>.</summary>
internal sealed class Props
{
    private readonly Material _trunk = new("Tree Trunk") { Color = Color.FromHex("#6B4B32") };
    private readonly Material[] _leaves =
    [
        new("Leaves Light") { Color = Color.FromHex("#6FA446") },
        new("Leaves Mid") { Color = Color.FromHex("#4E8A3A") },
        new("Leaves Dark") { Color = Color.FromHex("#356B35") },
        new("Leaves Autumn") { Color = Color.FromHex("#B9A03C") },
    ];
    private readonly Material _pole = new("Lamp Pole") { Color = Color.FromHex("#3D4248") };
    private readonly Material _lamp = new("Lamp") { Color = Color.FromHex("#FFF4C8") };
    private readonly Material _fence = new("Fence") { Color = Color.FromHex("#A07E5A") };

    public Props(MeshBatch batch)
    {
        Batch = batch;
        // Trunks stand under their crowns and lamps are a fraction of a pixel from above: the map views skip them.
        foreach (var material in (ReadOnlySpan<Material>)[_trunk, _pole, _lamp]) batch.SetLayer(material, Navigation.MapViews.HiddenFromAboveLayer);
    }

    public MeshBatch Batch { get; }

    /// <summary>A broadleaf tree or a conifer, picked and sized by <paramref name="random"/>.</summary>
    public void Tree(Vector3 ground, Random random)
    {
        var scale = 0.8f + 0.5f * (float)random.NextDouble();
        if (random.NextDouble() < 0.35)
        {
            var leaves = _leaves[2];
            // The trunk's top stands inside the lower cone (and below, inside the crown): it is never seen.
            Batch.Column(_trunk, ground, 0.22f * scale, 0.15f * scale, 1.4f * scale, 5, capped: false);
            Batch.Column(leaves, ground + new Vector3(0f, 1.2f * scale, 0f), 2.2f * scale, 0f, 3.6f * scale, 7);
            Batch.Column(leaves, ground + new Vector3(0f, 3.2f * scale, 0f), 1.6f * scale, 0f, 3f * scale, 7);
            return;
        }
        var crown = _leaves[random.Next(random.NextDouble() < 0.15 ? _leaves.Length : _leaves.Length - 1)];
        Batch.Column(_trunk, ground, 0.25f * scale, 0.18f * scale, 2.6f * scale, 5, capped: false);
        Batch.Blob(crown, ground + new Vector3(0f, 3.8f * scale, 0f), new Vector3(2.3f, 2f, 2.3f) * scale);
    }

    /// <summary>A street light on the ground at <paramref name="ground"/>, its arm reaching along <paramref name="towardsRoad"/>.</summary>
    public void StreetLight(Vector3 ground, Vector3 towardsRoad)
    {
        const float Height = 6.5f;
        // Open at the top, under the arm: only a view from above would see it, and the map views leave lamp posts out.
        Batch.Column(_pole, ground, 0.13f, 0.09f, Height, 6, capped: false);
        var yaw = MathF.Atan2(towardsRoad.X, towardsRoad.Z) * 180f / MathF.PI;
        Arm(ground + new Vector3(0f, Height - 0.1f, 0f), towardsRoad);
        Batch.Box(_lamp, ground + towardsRoad * 1.5f + new Vector3(0f, Height - 0.3f, 0f), new Vector3(0.4f, 0.22f, 0.7f), yaw);
    }

    // The arm's sides and top only: one end is inside the pole, the other inside the lamp, and nothing sees its bottom.
    private void Arm(Vector3 start, Vector3 towardsRoad)
    {
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, towardsRoad)) * 0.06f;
        var from = start - towardsRoad * 0.05f;
        var to = start + towardsRoad * 1.65f;
        var up = new Vector3(0f, 0.12f, 0f);
        foreach (var s in (ReadOnlySpan<Vector3>)[side, -side]) Batch.Quad(_pole, from + s, from + s + up, to + s + up, to + s, s);
        Batch.Quad(_pole, from + side + up, to + side + up, to - side + up, from - side + up, Vector3.UnitY);
    }

    /// <summary>A rail fence from <paramref name="from"/> to <paramref name="to"/> with posts every few metres.</summary>
    public void Fence(Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        var direction = (to - from) / length;
        var yaw = MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;
        var middle = (from + to) * 0.5f;
        Batch.Box(_fence, middle + new Vector3(0f, 0.55f, 0f), new Vector3(0.08f, 0.1f, length), yaw);
        Batch.Box(_fence, middle + new Vector3(0f, 0.95f, 0f), new Vector3(0.08f, 0.1f, length), yaw);
        for (var s = 0f; s <= length; s += 3f) Batch.Box(_fence, from + direction * s, new Vector3(0.14f, 1.15f, 0.14f), yaw);
    }
}
