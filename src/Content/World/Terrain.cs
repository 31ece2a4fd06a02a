/*
 * Samples a height function on a regular grid and turns the result into drawable chunk meshes plus
 * one collider. Build makes the vertices, uvs and triangles, computes normals on the whole mesh,
 * then has Chunk copy out windows of it for the child objects. The collider takes the uncut
 * arrays. Noise stands apart from Build: it blends Hash values from the corners of a unit lattice
 * and depends only on its arguments.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Physics;
using Roadhaven.Engine.Rendering;

namespace Roadhaven.Content.World;

/// <summary>A square heightfield round the origin, smooth shaded, with a matching mesh collider for the cars to drive on.</summary>
internal static class Terrain
{
    /// <summary>
    /// Cells along a chunk's side. The last chunk of a row may be narrower: 50 cells give chunks of
    /// 20, 20 and 10.
    /// </summary>
    private const int ChunkCells = 20;

    /// <summary>
    /// Builds the ground object: <paramref name="cells"/> squares a side over <paramref name="size"/> metres, heights from
    /// <paramref name="heightAt"/>(x, z). Uvs tile every <paramref name="metresPerUv"/> metres, or span the whole square once when it is 0.
    /// </summary>
    public static SceneObject Build(string name, float size, int cells, Func<float, float, float> heightAt, Material material, float metresPerUv)
    {
        // One more vertex than cells, since both outer edges need vertices: 2 cells take 3 x 3.
        var side = cells + 1;
        var vertices = new Vector3[side * side];
        var uvs = new Vector2[vertices.Length];
        var step = size / cells;
        for (var z = 0; z < side; z++)
            for (var x = 0; x < side; x++)
            {
                var worldX = -size * 0.5f + x * step;
                var worldZ = -size * 0.5f + z * step;
                vertices[z * side + x] = new Vector3(worldX, heightAt(worldX, worldZ), worldZ);
                // Tiled uvs follow world position, so they are negative on the low side of the
                // origin. The casts keep the spanning case from integer division.
                uvs[z * side + x] = metresPerUv > 0f ? new Vector2(worldX, worldZ) / metresPerUv : new Vector2(x / (float)cells, z / (float)cells);
            }
        var triangles = new int[cells * cells * 6];
        var t = 0;
        for (var z = 0; z < cells; z++)
            for (var x = 0; x < cells; x++)
            {
                // Both triangles share the diagonal a to c and wind so that they face up. Chunk
                // splits its cells the same way, which keeps the drawn surface on the collider's.
                var a = z * side + x;
                var b = a + side;
                var c = b + 1;
                var d = a + 1;
                triangles[t++] = a;
                triangles[t++] = b;
                triangles[t++] = c;
                triangles[t++] = a;
                triangles[t++] = c;
                triangles[t++] = d;
            }
        var whole = new Mesh(name);
        // The zero normals only fill the slot until RecalculateNormals. That must run before the
        // cutting, so border vertices average the cells on both sides and chunks meet without a
        // shading seam.
        whole.SetData(vertices, new Vector3[vertices.Length], uvs, triangles);
        whole.RecalculateNormals();

        // Drawn in chunks, so the camera's view and draw distance skip what it cannot see.
        var ground = new SceneObject(name);
        for (var cz = 0; cz < cells; cz += ChunkCells)
            for (var cx = 0; cx < cells; cx += ChunkCells)
            {
                var chunk = Chunk(whole, side, cx, cz, Math.Min(ChunkCells, cells - cx), Math.Min(ChunkCells, cells - cz));
                new SceneObject($"{name} {cx / ChunkCells},{cz / ChunkCells}", ground.Transform).AddComponent<MeshRenderer>(r =>
                {
                    r.Mesh = chunk;
                    r.SharedMaterial = material;
                });
            }
        ground.AddComponent<MeshCollider>(c => c.SetTriangles(vertices, triangles));
        return ground;
    }

    private static Mesh Chunk(Mesh whole, int side, int fromX, int fromZ, int width, int depth)
    {
        var vertices = new Vector3[(width + 1) * (depth + 1)];
        var normals = new Vector3[vertices.Length];
        var uvs = new Vector2[vertices.Length];
        for (var z = 0; z <= depth; z++)
            for (var x = 0; x <= width; x++)
            {
                // With side 51 and fromX 20, the vertex x 2, z 1 is read from 73 and written to
                // 23. Neighbouring chunks each hold a copy of their common border.
                var source = (fromZ + z) * side + fromX + x;
                var target = z * (width + 1) + x;
                vertices[target] = whole.Vertices[source];
                normals[target] = whole.Normals[source];
                uvs[target] = whole.Uvs[source];
            }
        var triangles = new int[width * depth * 6];
        var t = 0;
        for (var z = 0; z < depth; z++)
            for (var x = 0; x < width; x++)
            {
                var a = z * (width + 1) + x;
                var b = a + width + 1;
                triangles[t++] = a;
                triangles[t++] = b;
                triangles[t++] = b + 1;
                triangles[t++] = a;
                triangles[t++] = b + 1;
                triangles[t++] = a + 1;
            }
        var mesh = new Mesh($"{whole.Name} chunk {fromX},{fromZ}");
        mesh.SetData(vertices, normals, uvs, triangles);
        return mesh;
    }

    /// <summary>Smooth rolling value noise in about -1 to 1, the same for the same seed.</summary>
    public static float Noise(float x, float z, int seed)
    {
        // Floor, not a plain cast, keeps cells even below zero: -0.25 lies in cell -1 at fraction
        // 0.75.
        var x0 = MathF.Floor(x);
        var z0 = MathF.Floor(z);
        var fx = x - x0;
        var fz = z - z0;
        // Eases the fraction so the slope is zero at lattice points and cells join without
        // creases; 0.25 becomes about 0.156.
        fx = fx * fx * (3f - 2f * fx);
        fz = fz * fz * (3f - 2f * fz);
        var a = Hash((int)x0, (int)z0, seed);
        var b = Hash((int)x0 + 1, (int)z0, seed);
        var c = Hash((int)x0, (int)z0 + 1, seed);
        var d = Hash((int)x0 + 1, (int)z0 + 1, seed);
        return GameMath.LerpUnclamped(GameMath.LerpUnclamped(a, b, fx), GameMath.LerpUnclamped(c, d, fx), fz);
    }

    private static float Hash(int x, int z, int seed)
    {
        // Relies on integer overflow wrapping; in a checked context large coordinates would throw.
        var h = (uint)(x * 374761393 + z * 668265263 + seed * 144665);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return h / (float)uint.MaxValue * 2f - 1f;
    }
}
