/*
 * Checks the shape of the generated meshes: that solid pieces are closed and face outward, that
 * parts fit together, and that textures run on across joints. Named turns the short names in the
 * test cases into meshes, either from one registry shared by the class or built on the spot, and
 * MeshChecks supplies the measures. One test feeds deliberately broken boxes to those measures,
 * because a zero from them means little unless they can also report a fault. Sizes are in world
 * units, and an integer last argument to Assert.Equal is a number of decimals.
 */
using System.Numerics;
using ThreeKeys.Game.Content;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Content.Art;

public class MeshTests
{
    // built apart from the run's shared art, so that what the scene asks of that one stays the scene's own
    private static readonly Registry<Mesh> Meshes = ArtMeshes.Create();

    /// <summary>
    /// Attribute arguments must be constants, so the cases carry strings. Door pieces get their
    /// registry key from the door description, floor and wall pieces are built with fixed sizes,
    /// and other names are used as registry keys directly.
    /// </summary>
    private static Mesh Named(string name) => name switch
    {
        "ExitFrame" => Meshes[DoorMeshes.Exit.FrameMesh],
        "ExitLeaf" => Meshes[DoorMeshes.Exit.LeafMesh],
        "StartFrame" => Meshes[DoorMeshes.StartRoom.FrameMesh],
        "StartLeaf" => Meshes[DoorMeshes.StartRoom.LeafMesh],
        "FloorTile" => FloorMeshes.Tile(10f, 10f, 1f),
        "WallTop" => WallMeshes.TopCap(new Vector3(10f, 15f, 2f)),
        _ => Meshes[name],
    };

    /// <summary>
    /// The numbers are upper limits. A plain box takes 6 faces of 2 triangles, hence 12, and a door
    /// frame may use as much as three boxes, hence 36.
    /// </summary>
    [Theory]
    [InlineData("Key", 1200)]
    [InlineData("Coin", 600)]
    [InlineData("ChestBody", 12)]
    [InlineData("ChestLid", 60)]
    [InlineData("ChestLock", 12)]
    [InlineData("ExitFrame", 36)]
    [InlineData("ExitLeaf", 12)]
    [InlineData("StartFrame", 36)]
    [InlineData("StartLeaf", 12)]
    [InlineData("FloorTile", 12)]
    [InlineData("WallTop", 12)]
    public void Closed_meshes_are_sealed_wound_outward_and_modest(string name, int maxTriangles)
    {
        var mesh = Named(name);
        // Closedness comes first because the signed volume only has a clear meaning for a closed
        // surface. The volume then tells outward from inward, which matching edges can't.
        Assert.Equal(0, MeshChecks.UnmatchedEdges(mesh));
        Assert.True(MeshChecks.SignedVolume(mesh) > 0f, $"{name} faces inward");
        Assert.Equal(0, MeshChecks.NormalsAgainstWinding(mesh));
        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        Assert.Equal(mesh.vertexCount, mesh.uv.Length);
        Assert.InRange(mesh.triangles.Length / 3, 1, maxTriangles);
    }

    [Fact]
    public void Mesh_checks_catch_a_box_turned_inside_out_and_one_left_open()
    {
        var box = FloorMeshes.Tile(2f, 2f, 2f);
        var inverted = new Mesh("inverted") { vertices = box.vertices };
        inverted.normals = box.normals.Select(n => -n).ToArray();
        // Swapping the last two corners turns each triangle over. Its edges all reverse together,
        // so they still pair up and the edge count stays 0; only the negative volume gives the
        // fault away.
        inverted.triangles = box.triangles.Chunk(3).SelectMany(t => new[] { t[0], t[2], t[1] }).ToArray();
        Assert.True(MeshChecks.SignedVolume(inverted) < 0f);
        Assert.Equal(0, MeshChecks.UnmatchedEdges(inverted));

        var open = new Mesh("open") { vertices = box.vertices };
        open.normals = box.normals;
        // Skips six indices, which is two triangles, and so leaves a hole whose border edges have
        // no partner.
        open.triangles = box.triangles[6..];
        Assert.NotEqual(0, MeshChecks.UnmatchedEdges(open));

        var misnormed = new Mesh("misnormed") { vertices = box.vertices };
        // Flipped normals on the untouched winding put each triangle in the wrong. A triangle
        // counts once however many of its corners disagree, so the expected result is the number
        // of triangles.
        misnormed.normals = inverted.normals;
        misnormed.triangles = box.triangles;
        Assert.Equal(box.triangles.Length / 3, MeshChecks.NormalsAgainstWinding(misnormed));
    }

    [Theory]
    [InlineData("Coin")]
    [InlineData("ChestBody")]
    [InlineData("ChestLid")]
    [InlineData("ChestLock")]
    [InlineData("ExitLeaf")]
    [InlineData("StartLeaf")]
    public void Pieces_mapped_once_keep_their_texture_coordinates_in_the_unit_square(string name)
    {
        foreach (var uv in Named(name).uv)
        {
            // The small margin allows for float rounding at the edges of the square.
            Assert.InRange(uv.X, -1e-4f, 1.0001f);
            Assert.InRange(uv.Y, -1e-4f, 1.0001f);
        }
    }

    [Fact]
    public void Key_is_a_hand_length_bar_with_a_bow_and_teeth_below()
    {
        var size = Meshes[ArtMeshes.Key].bounds.size;
        Assert.InRange(size.X, 2f, 3f);
        Assert.InRange(size.Y, 0.9f, 1.3f);
        Assert.InRange(size.Z, 0.15f, 0.35f);
        // Looks only at the end of the key beyond x = 1.5, so that the bow can't satisfy the
        // check. The lowest point there must lie at least 0.2 under -ShankRadius.
        var lowestNearTip = Meshes[ArtMeshes.Key].vertices.Where(v => v.X > 1.5f).Min(v => v.Y);
        Assert.True(lowestNearTip < -KeyMesh.ShankRadius - 0.2f, "the bit teeth should hang below the shank");
    }

    [Fact]
    public void Coin_is_a_thin_disc_about_one_and_a_half_across_with_a_raised_rim()
    {
        var size = Meshes[ArtMeshes.Coin].bounds.size;
        Assert.InRange(size.X, 1.45f, 1.55f);
        Assert.InRange(size.Y, 1.45f, 1.55f);
        Assert.InRange(size.Z, 0.1f, 0.2f);
        // Takes the highest z among vertices within 0.1 of the axis. With no vertex there Max
        // throws, so the test fails instead of passing on nothing.
        var centreThickness = Meshes[ArtMeshes.Coin].vertices.Where(v => new Vector2(v.X, v.Y).Length() < 0.1f).Max(v => v.Z);
        Assert.True(centreThickness < CoinMesh.RimHeight, "the field should sit below the rim");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Doors_fill_a_corridor_and_their_leaf_fills_the_opening(bool exit)
    {
        var door = exit ? DoorMeshes.Exit : DoorMeshes.StartRoom;
        var frame = Meshes[door.FrameMesh].bounds;
        Assert.InRange(frame.size.X, 9f, 10.5f);
        Assert.True(frame.size.Y >= 12f);
        Assert.Equal(0f, frame.min.Y, 3);
        var leaf = Meshes[door.LeafMesh].bounds;
        Assert.Equal(door.OpeningSize.X, leaf.size.X, 3);
        Assert.Equal(door.OpeningSize.Y, leaf.size.Y, 3);
        // The leaf is modelled with its hinge edge at its own x = 0, so turning it about its
        // origin swings it like a door. Moving it by Hinge, at minus half the opening width, makes
        // it span the opening evenly about x = 0.
        Assert.Equal(0f, leaf.min.X, 3);
        Assert.Equal(-door.OpeningSize.X * 0.5f, door.Hinge.X, 3);
        Assert.True(leaf.max.Y + door.Hinge.Y <= frame.max.Y);
    }

    [Fact]
    public void Chest_lid_hinges_on_the_back_top_edge_and_covers_the_body()
    {
        var body = Meshes[ArtMeshes.ChestBody].bounds;
        var lid = Meshes[ArtMeshes.ChestLid].bounds;
        var hinge = ChestMeshes.LidHinge;
        Assert.Equal(0f, body.min.Y, 3);
        // The lid has its own origin at the hinge, so the checks below add hinge.Z to compare its
        // depth with the body's. Its own lowest y is 0, which rests it on the body's top.
        Assert.Equal(new Vector3(0f, body.max.Y, body.min.Z), hinge);
        Assert.Equal(body.size.X, lid.size.X, 3);
        Assert.Equal(body.min.Z, lid.min.Z + hinge.Z, 3);
        Assert.Equal(body.max.Z, lid.max.Z + hinge.Z, 3);
        Assert.Equal(0f, lid.min.Y, 3);
        Assert.True(lid.max.Y > 0.3f, "the lid should be rounded up");
        Assert.True(Meshes[ArtMeshes.ChestLock].bounds.min.Z >= body.max.Z - 1e-3f, "the lock sits on the front");
    }

    [Fact]
    public void Walls_side_by_side_continue_the_texture_across_the_joint()
    {
        var builder = new MeshBuilder();
        WallMeshes.AddWall(builder, new Vector3(0f, 0f, 0f), new Vector3(10f, 15f, 2f));
        WallMeshes.AddWall(builder, new Vector3(10f, 0f, 0f), new Vector3(25f, 15f, 2f));
        var mesh = builder.ToMesh("walls");
        // Collects the texture coordinates that both walls have on the front face at x = 10. Where
        // the walls agree, Distinct leaves one for the bottom and one for the top; a second wall
        // that restarted its texture would add more.
        var frontJoint = Enumerable.Range(0, mesh.vertexCount)
            .Where(i => mesh.vertices[i].X == 10f && mesh.normals[i] == -Vector3.UnitZ)
            .Select(i => mesh.uv[i]).Distinct().ToArray();
        Assert.Equal(2, frontJoint.Length);
        Assert.All(frontJoint, uv => Assert.Equal(10f / WallMeshes.UnitsPerRepeat, uv.X, 4));
        Assert.Equal(new[] { 0f, 15f / WallMeshes.UnitsPerRepeat }, frontJoint.Select(uv => uv.Y).Order());
    }

    [Fact]
    public void Wall_block_faces_point_away_from_its_middle_and_leave_top_and_bottom_open()
    {
        var block = WallMeshes.Block(new Vector3(10f, 15f, 2f));
        Assert.Equal(0, MeshChecks.NormalsAgainstWinding(block));
        // Four side faces of two triangles make 8. The block is open, so the closedness and volume
        // checks don't apply and the direction is tested per vertex instead.
        Assert.Equal(8, block.triangles.Length / 3);
        var middle = block.bounds.center;
        for (var i = 0; i < block.vertexCount; i++)
        {
            Assert.Equal(0f, block.normals[i].Y);
            Assert.True(Vector3.Dot(block.vertices[i] - middle, block.normals[i]) > 0f);
        }
    }

    [Fact]
    public void Floor_tile_top_lies_at_zero_and_shows_one_texture_per_ten_units()
    {
        var tile = FloorMeshes.Tile(10f, 10f, 1f);
        Assert.Equal(0f, tile.bounds.max.Y);
        var top = Enumerable.Range(0, tile.vertexCount).Where(i => tile.normals[i] == Vector3.UnitY).Select(i => tile.uv[i]).ToArray();
        // Measures the spread and not the coordinates themselves, so the texture may start
        // anywhere as long as ten units cover one repeat.
        Assert.Equal(1f, top.Max(uv => uv.X) - top.Min(uv => uv.X), 4);
        Assert.Equal(1f, top.Max(uv => uv.Y) - top.Min(uv => uv.Y), 4);
    }
}
