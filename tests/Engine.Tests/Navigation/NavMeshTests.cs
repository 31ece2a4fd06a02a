/*
 * Checks navigation meshes from building to path finding and sampling. Most tests draw a mesh as
 * text with Grid, add it to the static NavMesh and ask for a path or a nearest point; PathOver
 * does this in one call and also proves that the path stays on the mesh. A TestHost must exist
 * before a mesh is added, because a new host starts with an empty NavMesh, and that is also why
 * tests need not remove their meshes. The later tests cover NavMeshSurface, malformed input and
 * road strips.
 */
using System.Numerics;
using Roadhaven.Engine.Core;
using Roadhaven.Engine.Hosting;
using Roadhaven.Engine.Navigation;

namespace Roadhaven.Engine.Tests.Navigation;

public sealed class NavMeshTests
{
    /// <summary>
    /// Areas are indices, while a mask holds one bit per area: 1 &lt;&lt; Road is 1 and 1 &lt;&lt;
    /// Grass is 2. With a 32-bit mask the highest area is 31.
    /// </summary>
    private const int Road = 0;
    private const int Grass = 1;

    /// <summary>Cells of 1 m from a picture: '#' road, 'g' grass, anything else a gap; the first row is z = 0.</summary>
    private static NavMeshData Grid(params string[] rows)
    {
        // Cells go in one at a time so that each can have its own area; the builder merges equal
        // corners, which is what connects neighbours. The column is x and the row is z.
        var builder = new NavMeshBuilder();
        for (var z = 0; z < rows.Length; z++)
            for (var x = 0; x < rows[z].Length; x++)
            {
                var cell = rows[z][x];
                if (cell is '#' or 'g') builder.AddGridCells(Vector3.Zero, 1f, [(x, z)], cell == '#' ? Road : Grass);
            }
        return builder.Build();
    }

    /// <summary>
    /// The centre of a cell on flat ground: Cell(4, 4) is (4.5, 0, 4.5).
    /// </summary>
    private static Vector3 Cell(float x, float z) => new(x + 0.5f, 0f, z + 0.5f);

    /// <summary>
    /// Expects a complete path and fails the test otherwise, so it does not suit unreachable ends.
    /// The mesh stays in NavMesh afterwards.
    /// </summary>
    private static NavMeshPath PathOver(NavMeshData mesh, Vector3 from, Vector3 to, int areaMask = NavMesh.AllAreas)
    {
        NavMesh.Add(mesh);
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(from, to, areaMask, path));
        Assert.Equal(NavMeshPathStatus.Complete, path.Status);
        AssertStaysOnMesh(path, areaMask);
        return path;
    }

    /// <summary>
    /// Corners can all lie on the mesh while the line between them cuts across a gap, so each leg
    /// is sampled at steps of a twentieth. Passing the mask on also catches a leg that crosses a
    /// forbidden area.
    /// </summary>
    private static void AssertStaysOnMesh(NavMeshPath path, int areaMask)
    {
        for (var i = 1; i < path.Corners.Count; i++)
            for (var s = 0f; s <= 1f; s += 0.05f)
            {
                var point = Vector3.Lerp(path.Corners[i - 1], path.Corners[i], s);
                Assert.True(NavMesh.SamplePosition(point, out var hit, 1e-3f, areaMask), $"{point} of leg {i} is off the mesh");
                Assert.True(hit.Distance < 1e-3f);
            }
    }

    [Fact]
    public void A_straight_corridor_gives_its_two_ends()
    {
        using var host = new TestHost();

        // Ten cells in a row have nine borders between them, and none may show up as a corner.
        var path = PathOver(Grid("##########"), Cell(0, 0), Cell(9, 0));

        Assert.Equal([Cell(0, 0), Cell(9, 0)], path.Corners);
    }

    [Fact]
    public void An_l_shaped_corridor_turns_once_at_its_inner_corner()
    {
        using var host = new TestHost();
        var mesh = Grid(
            "#####",
            "    #",
            "    #",
            "    #",
            "    #");

        var path = PathOver(mesh, Cell(0, 0), Cell(4, 4));

        // The row covers z from 0 to 1 and the column starts at x = 4, so the path bends at (4,
        // 1), where their inner edges meet.
        Assert.Equal([Cell(0, 0), new Vector3(4, 0, 1), Cell(4, 4)], path.Corners);
    }

    [Fact]
    public void A_winding_corridor_is_pulled_tight_round_its_inner_corners()
    {
        using var host = new TestHost();
        var mesh = Grid(
            "###  ",
            "  #  ",
            "  ###",
            "    #",
            "    #");

        var path = PathOver(mesh, Cell(0, 0), Cell(4, 4));

        // The corridor has a third inner corner at (3, 2), but it lies exactly on the line from
        // (2, 1) to (4, 3), so the path does not list it.
        Assert.Equal([Cell(0, 0), new Vector3(2, 0, 1), new Vector3(4, 0, 3), Cell(4, 4)], path.Corners);
    }

    /// <summary>
    /// The rows include lines that are awkward for a grid: the second runs from corner to corner
    /// straight through shared vertices, and the last follows the border between two columns at x =
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 9.5f, 9.5f)]
    [InlineData(0f, 0f, 10f, 10f)]
    [InlineData(0.2f, 9.7f, 9.9f, 0.1f)]
    [InlineData(3f, 0.5f, 3f, 9.5f)]
    public void Across_an_open_square_the_path_is_a_straight_line(float x0, float z0, float x1, float z1)
    {
        using var host = new TestHost();
        // The remainder and quotient by 10 turn 0 to 99 into every cell of a 10 by 10 square.
        var cells = Enumerable.Range(0, 100).Select(i => (i % 10, i / 10));
        var mesh = new NavMeshBuilder().AddGridCells(Vector3.Zero, 1f, cells).Build();
        var from = new Vector3(x0, 0, z0);
        var to = new Vector3(x1, 0, z1);

        var path = PathOver(mesh, from, to);

        Assert.Equal([from, to], path.Corners);
    }

    [Fact]
    public void A_wall_across_a_square_is_passed_at_its_end()
    {
        using var host = new TestHost();
        var mesh = Grid(
            "#######",
            "#######",
            "      #",
            "#######",
            "#######");

        var path = PathOver(mesh, Cell(0, 0), Cell(0, 4));

        // The wall fills x from 0 to 6 and z from 2 to 3, so the path touches both corners of its
        // free end.
        Assert.Equal([Cell(0, 0), new Vector3(6, 0, 2), new Vector3(6, 0, 3), Cell(0, 4)], path.Corners);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Paths_through_a_scattered_town_never_leave_its_roads(int seed)
    {
        using var host = new TestHost();
        var random = new Random(seed);
        var cells = new List<(int, int)>();
        // About 70 percent of the 576 cells are kept, which leaves holes and sometimes islands.
        // The seed makes a failing layout repeatable.
        for (var z = 0; z < 24; z++)
            for (var x = 0; x < 24; x++)
                if (random.NextDouble() > 0.3) cells.Add((x, z));
        NavMesh.Add(new NavMeshBuilder().AddGridCells(Vector3.Zero, 1f, cells).Build());
        var found = 0;

        for (var i = 0; i < 40; i++)
        {
            var (x0, z0) = cells[random.Next(cells.Count)];
            var (x1, z1) = cells[random.Next(cells.Count)];
            var path = new NavMeshPath();
            // Two random cells may lie on separate islands, so a missing path is skipped here. The
            // count after the loop keeps the test from passing without having checked enough
            // paths.
            if (!NavMesh.CalculatePath(Cell(x0, z0), Cell(x1, z1), NavMesh.AllAreas, path)) continue;
            found++;
            Assert.Equal(Cell(x0, z0), path.Corners[0]);
            Assert.Equal(Cell(x1, z1), path.Corners[^1]);
            AssertStaysOnMesh(path, NavMesh.AllAreas);
        }
        Assert.True(found > 10);
    }

    [Fact]
    public void An_island_cannot_be_reached_but_can_be_sampled()
    {
        using var host = new TestHost();
        NavMesh.Add(Grid("###  ###"));
        var path = new NavMeshPath();

        Assert.False(NavMesh.CalculatePath(Cell(0, 0), Cell(7, 0), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.Invalid, path.Status);
        Assert.Empty(path.Corners);
        // The point floats 1 m above the island, within the reach of 2, and is pulled straight
        // down onto it.
        Assert.True(NavMesh.SamplePosition(Cell(7, 0) + Vector3.UnitY, out var hit, 2f, NavMesh.AllAreas));
        Assert.Equal(Cell(7, 0), hit.Position);
    }

    [Fact]
    public void Ends_on_two_separate_meshes_do_not_join()
    {
        using var host = new TestHost();
        NavMesh.Add(Grid("##"));
        // This mesh begins at x = 2, exactly where the first one ends. Touching is not enough:
        // cells are joined within one mesh, not across two.
        NavMesh.Add(new NavMeshBuilder().AddGridCells(new Vector3(2, 0, 0), 1f, [(0, 0), (1, 0)]).Build());

        Assert.False(NavMesh.CalculatePath(Cell(0, 0), Cell(3, 0), NavMesh.AllAreas, new NavMeshPath()));
        Assert.True(NavMesh.CalculatePath(Cell(2, 0), Cell(3, 0), NavMesh.AllAreas, new NavMeshPath()));
    }

    /// <summary>
    /// With grass allowed the path is one straight leg. On road alone it goes round the gap, past
    /// (1, 2) and (2, 2), which with the two ends makes four corners.
    /// </summary>
    [Theory]
    [InlineData(NavMesh.AllAreas, 2)]
    [InlineData(1 << Road, 4)]
    public void The_area_mask_chooses_between_the_short_cut_and_the_road_round(int areaMask, int cornerCount)
    {
        using var host = new TestHost();
        var mesh = Grid(
            "#g#",
            "# #",
            "###");

        var path = PathOver(mesh, Cell(0, 0), Cell(2, 0), areaMask);

        Assert.Equal(cornerCount, path.Corners.Count);
    }

    [Fact]
    public void A_path_whose_only_way_is_masked_out_fails()
    {
        using var host = new TestHost();
        NavMesh.Add(Grid("##g##"));

        Assert.False(NavMesh.CalculatePath(Cell(0, 0), Cell(4, 0), 1 << Road, new NavMeshPath()));
        // The end is on grass with road only half a metre away, yet it is not moved there; the
        // path fails.
        Assert.False(NavMesh.CalculatePath(Cell(0, 0), Cell(2, 0), 1 << Road, new NavMeshPath()));
        Assert.True(NavMesh.CalculatePath(Cell(0, 0), Cell(4, 0), (1 << Road) | (1 << Grass), new NavMeshPath()));
    }

    /// <summary>
    /// The two heights bracket a limit near 2 m. An end within it is dropped onto the mesh, so the
    /// first corner is the point on the ground and not the one passed in.
    /// </summary>
    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2.1f, false)]
    public void Path_ends_may_lie_only_a_little_off_the_mesh(float height, bool found)
    {
        using var host = new TestHost();
        NavMesh.Add(Grid("####"));
        var path = new NavMeshPath();

        Assert.Equal(found, NavMesh.CalculatePath(Cell(0, 0) + new Vector3(0, height, 0), Cell(3, 0), NavMesh.AllAreas, path));

        if (found) Assert.Equal(Cell(0, 0), path.Corners[0]);
    }

    [Fact]
    public void A_start_and_end_in_one_triangle_give_a_straight_line()
    {
        using var host = new TestHost();

        var path = PathOver(Grid("#"), new Vector3(0.1f, 0, 0.8f), new Vector3(0.2f, 0, 0.9f));

        Assert.Equal(2, path.Corners.Count);
    }

    [Fact]
    public void A_path_over_a_hill_keeps_the_heights_of_its_corners()
    {
        using var host = new TestHost();
        var cells = new[] { (0, 0), (1, 0), (2, 0), (2, 1), (2, 2) };
        // heightAt receives positions in metres, not cell numbers: the bend at x = 8 gets height
        // 4, and the end at x = 10 gets 5.
        var mesh = new NavMeshBuilder().AddGridCells(Vector3.Zero, 4f, cells, heightAt: (x, z) => x * 0.5f).Build();
        NavMesh.Add(mesh);
        var path = new NavMeshPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(1, 0.5f, 2), new Vector3(10, 5f, 10), NavMesh.AllAreas, path));

        Assert.Equal(new Vector3(8, 4, 4), path.Corners[1]);
        Assert.Equal(5f, path.Corners[^1].Y, 4);
    }

    /// <summary>
    /// The road starts at x = 0 and the grass at x = 2, and the point lies offset metres to the
    /// left of 0. For grass the distance is 0.5 + 2 = 2.5, out of reach at 1 but not at 3. In rows
    /// that find nothing, the last two values go unused.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, NavMesh.AllAreas, true, 0f, Road)]
    [InlineData(1.5f, 1f, NavMesh.AllAreas, false, 0f, Road)]
    [InlineData(0.5f, 1f, 1 << Grass, false, 0f, Grass)]
    [InlineData(0.5f, 3f, 1 << Grass, true, 2f, Grass)]
    public void Sampling_finds_the_nearest_point_within_reach_and_mask(float offset, float reach, int areaMask, bool found, float x, int area)
    {
        using var host = new TestHost();
        NavMesh.Add(Grid("##g"));
        var point = new Vector3(-offset, 0f, 0.5f);

        Assert.Equal(found, NavMesh.SamplePosition(point, out var hit, reach, areaMask));

        Assert.Equal(found, hit.Hit);
        if (!found) return;
        Assert.Equal(new Vector3(x, 0, 0.5f), hit.Position);
        Assert.Equal(offset + x, hit.Distance, 4);
        Assert.Equal(area, hit.Area);
    }

    [Fact]
    public void A_surface_shows_its_mesh_only_while_enabled()
    {
        using var host = new TestHost();
        var mesh = Grid("##");
        var surface = new SceneObject("Map").AddComponent<NavMeshSurface>();
        // The component is already enabled, so assigning the data registers the mesh at once.
        surface.Data = mesh;
        Assert.Contains(mesh, NavMesh.Meshes);

        surface.Enabled = false;
        Assert.Empty(NavMesh.Meshes);

        surface.Enabled = true;
        surface.SceneObject.SetActive(false);
        Assert.Empty(NavMesh.Meshes);

        surface.SceneObject.SetActive(true);
        // Unlike the two switches above, destruction is checked after a step.
        EngineObject.Destroy(surface.SceneObject);
        host.Step();
        Assert.Empty(NavMesh.Meshes);
    }

    [Fact]
    public void Every_host_starts_without_meshes()
    {
        // The first host is disposed with its mesh still registered; the next must not see it.
        using (new TestHost()) NavMesh.Add(Grid("#"));

        using var host = new TestHost();
        Assert.Empty(NavMesh.Meshes);
    }

    /// <summary>
    /// In order: an index count that is not a multiple of three, an index past the last vertex, two
    /// areas for one triangle, an area above 31, and three triangles sharing the edge between
    /// vertices 0 and 1.
    /// </summary>
    public static TheoryData<Vector3[], int[], int[]> BadMeshes => new()
    {
        { [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [0, 1], [0] },
        { [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [0, 1, 3], [0] },
        { [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [0, 1, 2], [0, 0] },
        { [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [0, 1, 2], [32] },
        { [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitY], [0, 1, 2, 1, 0, 3, 0, 1, 4], [0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(BadMeshes))]
    public void Malformed_meshes_are_refused(Vector3[] vertices, int[] indices, int[] areas)
    {
        Assert.Throws<ArgumentException>(() => new NavMeshData(vertices, indices, areas));
    }

    [Fact]
    public void The_builder_joins_cells_added_one_by_one_and_refuses_bad_input()
    {
        var builder = new NavMeshBuilder()
            .AddGridCells(Vector3.Zero, 2f, [(0, 0)])
            .AddGridCells(Vector3.Zero, 2f, [(1, 0)]);
        var mesh = builder.Build();

        Assert.Equal(4, mesh.TriangleCount);
        // Two separate squares would have eight vertices; six shows that the common edge was
        // merged across the two calls.
        Assert.Equal(6, mesh.Vertices.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => builder.AddTriangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, 32));
        Assert.Throws<ArgumentOutOfRangeException>(() => builder.AddGridCells(Vector3.Zero, 0f, [(0, 0)]));
        // Assert.Throws wants the exact type, so NaN must raise a plain ArgumentException and not
        // the out-of-range one used above.
        Assert.Throws<ArgumentException>(() => builder.AddTriangle(new Vector3(float.NaN, 0, 0), Vector3.UnitX, Vector3.UnitZ));
    }

    /// <summary>
    /// Vertices are matched by distance, as computed offsets may carry rounding errors, and their
    /// order is left open.
    /// </summary>
    private static void AssertHasVertex(NavMeshData mesh, Vector3 expected) =>
        Assert.Contains(mesh.Vertices, v => Vector3.Distance(v, expected) < 1e-4f);

    [Fact]
    public void A_road_along_a_closed_centre_line_is_one_strip_of_even_width()
    {
        using var host = new TestHost();
        var corners = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 50), new Vector3(50, 0, 50), new Vector3(50, 0, 0) };
        // The first corner is not repeated; closed adds the side back to it. Four sides of two
        // triangles make eight, and each corner gives one outer and one inner vertex. Half the
        // width is 4, so the corner at (0, 50) yields (-4, 54) and (4, 46).
        var mesh = new NavMeshBuilder().AddRoad(corners, 8f, closed: true).Build();
        NavMesh.Add(mesh);

        Assert.Equal(8, mesh.TriangleCount);
        Assert.Equal(8, mesh.Vertices.Count);
        AssertHasVertex(mesh, new Vector3(-4, 0, 54));
        AssertHasVertex(mesh, new Vector3(4, 0, 46));
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(0, 0, 10), new Vector3(50, 0, 10), NavMesh.AllAreas, path));
        AssertStaysOnMesh(path, NavMesh.AllAreas);
        // The middle of the square is 21 m from the inner edge of the road, so a reach of 15 finds
        // nothing unless the ring was filled in.
        Assert.False(NavMesh.SamplePosition(new Vector3(25, 0, 25), out _, 15f, NavMesh.AllAreas));
    }

    [Fact]
    public void An_open_road_ends_square_at_its_ends()
    {
        // Two legs give four triangles. The ends are cut straight across, 2 m to either side and
        // not beyond the end point, while the outer side of the bend at (0, 20) reaches (-2, 22).
        var mesh = new NavMeshBuilder().AddRoad([Vector3.Zero, new Vector3(0, 0, 20), new Vector3(20, 0, 20)], 4f).Build();

        Assert.Equal(4, mesh.TriangleCount);
        AssertHasVertex(mesh, new Vector3(-2, 0, 0));
        AssertHasVertex(mesh, new Vector3(2, 0, 0));
        AssertHasVertex(mesh, new Vector3(20, 0, 22));
        AssertHasVertex(mesh, new Vector3(-2, 0, 22));
        Assert.Throws<ArgumentOutOfRangeException>(() => new NavMeshBuilder().AddRoad([Vector3.Zero, Vector3.UnitZ], 0f));
    }
}
