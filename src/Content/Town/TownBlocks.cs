/*
 * Fills one square block of the town with a raised slab and a use chosen from its grid indices.
 * Build lays the slab, insets the lot by the sidewalk and passes the lot's corners to one of
 * Towers, Shops, Houses, Park or ServiceLot. Visible geometry collects in the shared MeshBatch,
 * which the caller must build after the last block, while colliders become separate objects under
 * the parent. The variation comes from one Random, so a given seed repeats a layout only while the
 * order of draws stays the same.
 */
using System.Numerics;
using Roadhaven.Content.World;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Content.Town;

/// <summary>
/// Fills the town's blocks: each is a raised sidewalk slab with a curb, and on it towers downtown, shops round a
/// courtyard, houses with gardens, a park with a pond, or the service lot kept free for the fuel station, wash bay and parking.
/// </summary>
internal sealed class TownBlocks
{
    /// <summary>The name of the object in the middle of the service lot, where the service areas are placed.</summary>
    public const string ServiceLotName = "Service Lot";

    private readonly MeshBatch _batch;
    private readonly Props _props;
    /// <summary>
    /// Shared with the caller, which goes on drawing from it for its own trees, so an extra draw
    /// here moves those too.
    /// </summary>
    private readonly Random _random;
    private readonly Transform _parent;
    private readonly Material _grass;
    private readonly Material _sidewalk = new("Sidewalk") { Color = Color.FromHex("#8F8C86"), MainTexture = GeneratedTextures.Grain("Paving Grain", 21, 0.12f) };
    private readonly Material _lotAsphalt = new("Lot Asphalt") { Color = Color.FromHex("#62656B"), MainTexture = GeneratedTextures.Grain("Lot Grain", 23, 0.15f) };
    private readonly Material _paint = new("Lot Paint") { Color = Color.FromHex("#ECECE4") };
    private readonly Material _flatRoof = new("Flat Roof") { Color = Color.FromHex("#55585E") };
    private readonly Material _water = new("Pond") { Color = Color.FromHex("#4F8FB8") };
    private readonly Material _path = new("Park Path") { Color = Color.FromHex("#D8C8A2") };
    private readonly Material[] _roofTiles = [new("Roof Red") { Color = Color.FromHex("#A9513C") }, new("Roof Brown") { Color = Color.FromHex("#6E4E3C") }, new("Roof Slate") { Color = Color.FromHex("#4F5966") }];
    private readonly Material[] _walls;
    private readonly Material[] _towers;

    public TownBlocks(MeshBatch batch, Props props, Random random, Transform parent, Material grass)
    {
        _batch = batch;
        _props = props;
        _random = random;
        _parent = parent;
        _grass = grass;
        // One facade texture serves the wall and tower materials alike; only the tint differs.
        var facade = GeneratedTextures.Facade();
        _walls = new[] { "#E8DCC2", "#B86A4E", "#D9B98C", "#EEEDE6", "#8FB0A6", "#C98B66", "#A9B6C4" }.Select(hex => Facade("Wall " + hex, hex, facade)).ToArray();
        _towers = new[] { "#9FB3C6", "#D9D6CE", "#7F9CA8", "#C9B9A0", "#8796A8" }.Select(hex => Facade("Tower " + hex, hex, facade)).ToArray();
    }

    /// <summary>
    /// Expects min and max at the same height, with min the lower corner in X and Z. The block must
    /// be square, since every use except Towers takes its size from the X extent alone.
    /// </summary>
    public void Build(int bx, int bz, Vector3 min, Vector3 max, float sidewalkHeight, float sidewalkWidth)
    {
        var centre = (min + max) * 0.5f;
        var size = max - min;
        _batch.Box(_sidewalk, centre, new Vector3(size.X, sidewalkHeight, size.Z), 0f, 2f);
        var slab = new SceneObject($"Block {bx},{bz}", _parent);
        // The batch places a box by the centre of its base, but a collider is centred on its
        // object, hence the extra half height.
        slab.Transform.Position = centre + new Vector3(0f, sidewalkHeight * 0.5f, 0f);
        slab.AddComponent<BoxCollider>(c => c.Size = new Vector3(size.X, sidewalkHeight, size.Z));

        var lotMin = min + new Vector3(sidewalkWidth, sidewalkHeight, sidewalkWidth);
        // Subtracting the negative height raises this corner to the slab's top like lotMin: 0 -
        // (-0.15) = 0.15.
        var lotMax = max - new Vector3(sidewalkWidth, -sidewalkHeight, sidewalkWidth);
        var downtown = bx is 1 or 2 && bz is 1 or 2;
        // Order matters: the named blocks must be tested before the odd and even rule, which would
        // otherwise make (3, 1) houses and (3, 0) shops. The remaining blocks alternate, so (0, 0)
        // gets houses and (1, 0) shops.
        if (downtown) Towers(lotMin, lotMax);
        else if ((bx, bz) is (0, 3) or (3, 1)) Park(lotMin, lotMax);
        else if ((bx, bz) is (3, 0)) ServiceLot(lotMin, lotMax);
        else if ((bx + bz) % 2 == 0) Houses(lotMin, lotMax);
        else Shops(lotMin, lotMax);
    }

    private void Towers(Vector3 min, Vector3 max)
    {
        var quarter = (max - min) * 0.25f;
        foreach (var (sx, sz) in new[] { (1, 1), (3, 1), (1, 3), (3, 3) })
        {
            var footprint = new Vector3(17f + 4f * Next(), 0f, 17f + 4f * Next());
            // Multiplying two draws favours low values, so tall towers are rare. Two halves and a
            // last half give 24 + 14 + 7 = 45, and the limit is 94.
            var height = 24f + 56f * Next() * Next() + 14f * Next();
            var baseCentre = new Vector3(min.X + quarter.X * sx, min.Y, min.Z + quarter.Z * sz);
            Building(_towers[_random.Next(_towers.Length)], baseCentre, footprint with { Y = height }, 0f);
            _batch.Box(_flatRoof, baseCentre + new Vector3(0f, height, 0f), new Vector3(footprint.X * 0.4f, 2.5f, footprint.Z * 0.35f));
        }
    }

    private void Shops(Vector3 min, Vector3 max)
    {
        var cell = (max.X - min.X) / 3f;
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var baseCentre = new Vector3(min.X + cell * (i + 0.5f), min.Y, min.Z + cell * (j + 0.5f));
                if (i == 1 && j == 1)
                {
                    Lawn(baseCentre, cell - 1f);
                    _props.Tree(baseCentre + new Vector3(0f, 0.05f, 0f), _random);
                    continue;
                }
                // Next(4) gives 0 to 3, so shops have 2 to 5 storeys and stand 7 to 17.5 high.
                var storeys = 2 + _random.Next(4);
                Building(_walls[_random.Next(_walls.Length)], baseCentre, new Vector3(cell - 1.2f, storeys * 3.5f, cell - 1.2f), 0f);
            }
    }

    private void Houses(Vector3 min, Vector3 max)
    {
        Lawn((min + max) * 0.5f, max.X - min.X);
        var cell = (max.X - min.X) / 3f;
        var middle = (min + max) * 0.5f;
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                // The extra 0.05 is the lawn's thickness, so houses and trees stand on the grass.
                var baseCentre = new Vector3(min.X + cell * (i + 0.5f), min.Y + 0.05f, min.Z + cell * (j + 0.5f));
                if (i == 1 && j == 1)
                {
                    for (var t = 0; t < 3; t++) _props.Tree(baseCentre + new Vector3(Next() * 10f - 5f, 0f, Next() * 10f - 5f), _random);
                    continue;
                }
                // Houses face the nearer street: their ridge runs along it.
                var offset = baseCentre - middle;
                // The cell at i = 0, j = 1 lies along X from the middle and gets 90; i = 1, j = 0
                // gets 0. In corner cells the two distances match apart from rounding, and a tie
                // gives 0.
                var yaw = MathF.Abs(offset.X) > MathF.Abs(offset.Z) ? 90f : 0f;
                var footprint = new Vector3(9f + 2f * Next(), 5.5f, 7.5f + Next());
                Building(_walls[_random.Next(_walls.Length)], baseCentre, footprint, yaw);
                var roof = _roofTiles[_random.Next(_roofTiles.Length)];
                _batch.GableRoof(roof, _walls[0], baseCentre + new Vector3(0f, footprint.Y, 0f), footprint, 2.8f, yaw);
                // The minus signs move the tree toward the block's middle, behind the house rather
                // than on the street side.
                if (Next() < 0.6) _props.Tree(baseCentre + new Vector3(MathF.Sign(offset.X) * -4.5f, 0f, MathF.Sign(offset.Z) * -4.5f), _random);
            }
    }

    private void Park(Vector3 min, Vector3 max)
    {
        var centre = (min + max) * 0.5f;
        var size = max.X - min.X;
        Lawn(centre, size);
        var top = centre.Y + 0.05f;
        _batch.Box(_path, centre with { Y = top }, new Vector3(size, 0.03f, 3f));
        _batch.Box(_path, centre with { Y = top }, new Vector3(3f, 0.03f, size));
        var pond = centre + new Vector3(size * 0.22f, 0f, size * 0.22f);
        _batch.Column(_water, pond with { Y = top }, 7f, 7f, 0.04f, 14);
        // These are 22 attempts, not 22 trees: a rejected spot is not retried.
        for (var i = 0; i < 22; i++)
        {
            var spot = new Vector3(min.X + 2f + Next() * (size - 4f), top, min.Z + 2f + Next() * (size - 4f));
            // Keeps trees 3 from the path centre lines, which is 1.5 beyond the path's edge, and 9
            // from the pond's centre. Heights are flattened so only ground distance counts.
            if (MathF.Abs(spot.X - centre.X) < 3f || MathF.Abs(spot.Z - centre.Z) < 3f || Vector3.Distance(spot with { Y = 0f }, pond with { Y = 0f }) < 9f) continue;
            _props.Tree(spot, _random);
        }
    }

    private void ServiceLot(Vector3 min, Vector3 max)
    {
        var centre = (min + max) * 0.5f;
        var size = max.X - min.X;
        _batch.Box(_lotAsphalt, centre, new Vector3(size, 0.02f, size), 0f, 4f);
        // The asphalt's top is 0.02 above the lot, so the paint starts another 0.02 higher and
        // stays visible.
        var lineY = centre.Y + 0.04f;
        for (var i = 0; i <= 10; i++)
        {
            var x = min.X + 3f + i * 3f;
            _batch.Box(_paint, new Vector3(x, lineY, max.Z - 3f), new Vector3(0.15f, 0.01f, 5f));
        }
        var marker = new SceneObject(ServiceLotName, _parent);
        // Must agree with TownMap.ServiceLotCentre, which works out the same point from the grid:
        // (90, 0.17, -90).
        marker.Transform.Position = centre + new Vector3(0f, 0.02f, 0f);
    }

    private void Lawn(Vector3 centre, float size) => _batch.Box(_grass, centre, new Vector3(size, 0.05f, size), 0f, 6f);

    /// <summary>
    /// The size's Y is the height above baseCentre. The drawn box and the collider share size and
    /// yaw, so change them together.
    /// </summary>
    private void Building(Material wall, Vector3 baseCentre, Vector3 size, float yaw)
    {
        _batch.Box(wall, baseCentre, size, yaw, 3.5f, _flatRoof);
        var body = new SceneObject("Building", _parent);
        body.Transform.SetPositionAndRotation(baseCentre + new Vector3(0f, size.Y * 0.5f, 0f), Rotations.FromEuler(0f, yaw, 0f));
        body.AddComponent<BoxCollider>(c => c.Size = size);
    }

    /// <summary>
    /// Meant for scaling. The cast to float can round the highest draws up to 1, so array picks use
    /// _random.Next with the length instead.
    /// </summary>
    private float Next() => (float)_random.NextDouble();

    private static Material Facade(string name, string hex, Texture2D facade) => new(name) { Color = Color.FromHex(hex), MainTexture = facade };
}
