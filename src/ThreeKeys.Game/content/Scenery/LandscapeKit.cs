using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Scenery;

/// <summary>
/// What the four landscapes share: the ground height around the mazes, the bands where dressing
/// stands until bigger mazes need the room, scattering, and static renderers for the pieces.
/// </summary>
internal static class LandscapeKit
{
    /// <summary>Metres one repeat of the open ground's texture spans.</summary>
    public const float GroundTile = 12f;
    /// <summary>Top of the open ground, just under the maze floors.</summary>
    public const float Ground = LevelGeometry.FloorTop - MazeGeometry.FloorThickness - 0.05f;
    /// <summary>The square the biggest maze covers, from the origin, with a margin.</summary>
    public const float MazeReach = 500f;
    public static readonly Vector2 MazeCentre = new(245f, 245f);

    /// <summary>
    /// Edges of the maze squares by level group (up to 5, 6–10, … 36 and above): dressing in band k lies
    /// between edge k and edge k+1 and must go once a maze reaches edge k+1.
    /// </summary>
    public static readonly float[] MazeEdges = { 210f, 250f, 290f, 330f, 370f, 410f, 450f, 490f };

    /// <summary>Clearance kept between dressing and the walls of a maze that is still shown.</summary>
    public const float Clearance = 22f;

    public static GameObject Child(Transform parent, string name) => parent.World.CreateObject(name, parent);

    /// <summary>A static renderer that casts no shadow: the scenery lies outside the play area.</summary>
    public static MeshRenderer Draw(GameObject holder, Mesh mesh, Material material)
    {
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.isStatic = true;
        renderer.shadowCastingMode = ShadowCastingMode.Off;
        return renderer;
    }

    /// <summary>A child holding a drawn mesh, cut into squares of ground each drawn by a child of its own.</summary>
    public static GameObject Piece(Transform parent, string name, SceneryMesh mesh, Material material)
    {
        var piece = Child(parent, name);
        AddChunks(piece, name, mesh, material);
        return piece;
    }

    /// <summary>Adds a second drawn part under a piece (trunks under their leaves, say).</summary>
    public static void Part(GameObject piece, string name, SceneryMesh mesh, Material material) =>
        AddChunks(Child(piece.transform, name), name, mesh, material);

    private static void AddChunks(GameObject holder, string name, SceneryMesh mesh, Material material)
    {
        foreach (var (part, origin) in mesh.ToChunks(name))
        {
            var square = Child(holder.transform, part.name);
            square.transform.position = origin;
            Draw(square, part, material);
        }
    }

    public static Material Paint(string name, Texture2D? texture = null, float tile = 1f)
    {
        var material = new Material(name) { mainTexture = texture, color = Color.white };
        material.mainTextureScale = new Vector2(tile, tile);
        return material;
    }

    /// <summary>A cull-off copy for blades and fronds, seen from both sides.</summary>
    public static Material TwoSided(Material material)
    {
        material.SetFloat(Material.Cull, 0f);
        return material;
    }

    /// <summary>Points of dressing band k: inside edge k+1's square, outside edge k's square and its clearance.</summary>
    public static IEnumerable<Vector2> Band(int band, int count, int seed)
    {
        var inner = MazeEdges[band] + Clearance;
        var outer = MazeEdges[band + 1] - 2f;
        var made = 0;
        for (var attempt = 0; made < count && attempt < count * 40; attempt++)
        {
            var x = SceneryMesh.Hash(seed, attempt, 1) * outer;
            var z = SceneryMesh.Hash(seed, attempt, 2) * outer;
            if (MathF.Max(x, z) < inner || NearMenuView(new Vector2(x, z))) continue;
            made++;
            yield return new Vector2(x, z);
        }
    }

    /// <summary>Random points in a ring about the mazes' centre, kept out of the biggest maze's square.</summary>
    public static IEnumerable<Vector2> Ring(float inner, float outer, int count, int seed)
    {
        var made = 0;
        for (var attempt = 0; made < count && attempt < count * 40; attempt++)
        {
            var angle = SceneryMesh.Hash(seed, attempt, 3) * MathF.Tau;
            var radius = MathF.Sqrt(Mathf.Lerp(inner * inner, outer * outer, SceneryMesh.Hash(seed, attempt, 4)));
            var p = MazeCentre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
            if (InMazeSquare(p, 12f)) continue;
            made++;
            yield return p;
        }
    }

    /// <summary>Random points in a box, kept out of the biggest maze's square.</summary>
    public static IEnumerable<Vector2> Box(Vector2 min, Vector2 max, int count, int seed)
    {
        var made = 0;
        for (var attempt = 0; made < count && attempt < count * 40; attempt++)
        {
            var p = new Vector2(Mathf.Lerp(min.X, max.X, SceneryMesh.Hash(seed, attempt, 5)), Mathf.Lerp(min.Y, max.Y, SceneryMesh.Hash(seed, attempt, 6)));
            if (InMazeSquare(p, 12f)) continue;
            made++;
            yield return p;
        }
    }

    /// <summary>Where the menu camera stands in each landscape: nothing is put right in front of it.</summary>
    private static readonly Vector2[] MenuViews = { new(-488f, 0f), new(243f, 88f), new(92f, -230f), new(-234f, -151f) };
    private const float MenuClearance = 45f;

    public static bool InMazeSquare(Vector2 p, float margin) =>
        p.X > -margin && p.Y > -margin && p.X < MazeReach + margin && p.Y < MazeReach + margin || NearMenuView(p);

    /// <summary>0 at the menu camera's feet, rising to 1 further off: the ground stays low where it stands.</summary>
    public static float MenuFlat(float x, float z)
    {
        var nearest = float.MaxValue;
        foreach (var view in MenuViews) nearest = MathF.Min(nearest, Vector2.Distance(new Vector2(x, z), view));
        var t = Mathf.Clamp01((nearest - 50f) / 170f);
        return t * t * (3f - 2f * t);
    }

    private static bool NearMenuView(Vector2 p)
    {
        foreach (var view in MenuViews)
            if (Vector2.DistanceSquared(p, view) < MenuClearance * MenuClearance) return true;
        return false;
    }

    /// <summary>How far a point lies outside the biggest maze's square (0 inside).</summary>
    public static float OutsideMazes(float x, float z)
    {
        var dx = MathF.Max(MathF.Max(-x, x - MazeReach), 0f);
        var dz = MathF.Max(MathF.Max(-z, z - MazeReach), 0f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Smooth value noise in about [-1, 1] with features of the given size.</summary>
    public static float Noise(float x, float z, float size, int seed)
    {
        x /= size;
        z /= size;
        var ix = (int)MathF.Floor(x);
        var iz = (int)MathF.Floor(z);
        var fx = x - ix;
        var fz = z - iz;
        fx = fx * fx * (3f - 2f * fx);
        fz = fz * fz * (3f - 2f * fz);
        var a = SceneryMesh.Hash(ix, iz, seed);
        var b = SceneryMesh.Hash(ix + 1, iz, seed);
        var c = SceneryMesh.Hash(ix, iz + 1, seed);
        var d = SceneryMesh.Hash(ix + 1, iz + 1, seed);
        return (Mathf.Lerp(Mathf.Lerp(a, b, fx), Mathf.Lerp(c, d, fx), fz) - 0.5f) * 2f;
    }

    public static Vector3 On(Vector2 p, float y) => new(p.X, y, p.Y);
}
