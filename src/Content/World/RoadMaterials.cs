/*
 * Makes the three materials that RoadNetwork lays down: asphalt with a generated grain texture,
 * and plain white and yellow paint for the markings.
 */
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Content.World;

/// <summary>The surfaces of a road network: asphalt, white paint and yellow paint.</summary>
internal sealed record RoadMaterials(Material Asphalt, Material White, Material Yellow)
{
    /// <summary>
    /// Makes new materials on every call, so keep one result for the whole network.
    /// </summary>
    public static RoadMaterials Create()
    {
        var asphalt = new Material("Asphalt") { Color = Color.FromHex("#5A5D63"), MainTexture = GeneratedTextures.Grain("Asphalt Grain", 11, 0.18f) };
        asphalt.SetFloat(Material.SmoothnessProperty, 0.1f);
        return new RoadMaterials(asphalt, new Material("Road Paint") { Color = Color.FromHex("#ECECE4") }, new Material("Yellow Paint") { Color = Color.FromHex("#E8B53A") });
    }
}
