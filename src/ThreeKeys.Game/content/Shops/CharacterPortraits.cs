using System.Numerics;
using ThreeKeys.Game.Content.Character;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Shops;

/// <summary>
/// Head-and-shoulders portraits of each character for the cards, the first-start choice and the wheel:
/// the character model itself, in its skin and outfit, drawn from the front in a small software pass
/// (depth-tested, lit from the upper left, edges smoothed by drawing at twice the size).
/// </summary>
internal static class CharacterPortraits
{
    public const int Size = 128;
    private const int Fine = Size * 2;
    /// <summary>The part of the model in the picture: centred on the head, from mid-chest to above the tallest hat.</summary>
    private const float CentreY = 4.72f;
    private const float HalfExtent = 1.62f;
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.45f, 0.6f, 0.75f));

    private static Sprite[]? _all;
    /// <summary>The pictures painted together for the first portrait read, until each sprite takes its own.</summary>
    private static byte[]?[]? _painted;
    private static readonly Lock Gate = new();

    /// <summary>
    /// Every portrait, painted when one is first read (all of them at once, in scratch worlds of their own); each lets
    /// its pixels go once the window holds it.
    /// </summary>
    public static Sprite Of(int id)
    {
        lock (Gate)
            _all ??= Enumerable.Range(0, CharacterRoster.Looks.Length)
                .Select(i => Sprite.Painted("portrait-" + i, Size, Size, () => Pixels(i))).ToArray();
        return _all[id];
    }

    private static byte[] Pixels(int id)
    {
        lock (Gate)
        {
            // A portrait read again after it was let go is painted again with the others.
            if (_painted?[id] is null) _painted = PaintAll();
            var pixels = _painted[id]!;
            _painted[id] = null;
            if (Array.TrueForAll(_painted, p => p is null)) _painted = null;
            return pixels;
        }
    }

    /// <summary>Scratch models painting side by side, each in its own world.</summary>
    private const int Painters = 4;

    private static byte[]?[] PaintAll()
    {
        var pictures = new byte[]?[CharacterRoster.Looks.Length];
        Parallel.For(0, Painters, painter =>
        {
            using var scratch = new World(ServiceSets.ForTests(Path.GetTempPath()));
            var root = scratch.CreateObject("PortraitModel");
            var material = new Material("PortraitSkin");
            CharacterModel.Build(root.transform, material);
            var worn = root.GetComponent<Characters.WornOutfit>()!;
            for (var id = painter; id < pictures.Length; id += Painters)
            {
                worn.Wear(id);
                var skin = CharacterSkin.Shared[id];
                pictures[id] = Paint(root.transform, skin);
                // Read only for the picture: the skin is painted again if it is ever drawn.
                skin.ReleasePixels();
            }
        });
        return pictures;
    }

    private static byte[] Paint(Transform root, Texture2D skin)
    {
        var colour = new Vector4[Fine * Fine];
        var depth = new float[Fine * Fine];
        Array.Fill(depth, float.NegativeInfinity);
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
            if (renderer.gameObject.activeInHierarchy && renderer.mesh is { } mesh)
                Draw(mesh, renderer.transform.localToWorldMatrix, skin, colour, depth);

        var bytes = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var sum = Vector4.Zero;
            for (var dy = 0; dy < 2; dy++)
            for (var dx = 0; dx < 2; dx++) sum += colour[(2 * y + dy) * Fine + 2 * x + dx];
            var alpha = sum.W / 4f;
            var rgb = alpha > 0f ? new Vector3(sum.X, sum.Y, sum.Z) / sum.W : Vector3.Zero;
            var p = (y * Size + x) * 4;
            bytes[p] = (byte)(Math.Clamp(rgb.X, 0f, 1f) * 255f);
            bytes[p + 1] = (byte)(Math.Clamp(rgb.Y, 0f, 1f) * 255f);
            bytes[p + 2] = (byte)(Math.Clamp(rgb.Z, 0f, 1f) * 255f);
            bytes[p + 3] = (byte)(alpha * 255f);
        }
        return bytes;
    }

    private static void Draw(Mesh mesh, Matrix4x4 toWorld, Texture2D skin, Vector4[] colour, float[] depth)
    {
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var uv = mesh.uv;
        var triangles = mesh.triangles;
        var screen = new Vector3[vertices.Length];
        var lit = new float[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var world = Vector3.Transform(vertices[i], toWorld);
            screen[i] = new Vector3((world.X / HalfExtent * 0.5f + 0.5f) * Fine, (0.5f - (world.Y - CentreY) / HalfExtent * 0.5f) * Fine, world.Z);
            var normal = Vector3.Normalize(Vector3.TransformNormal(normals[i], toWorld));
            lit[i] = 0.5f + 0.6f * MathF.Max(0f, Vector3.Dot(normal, LightDirection)) + 0.15f * MathF.Max(0f, normal.Z);
        }
        for (var t = 0; t < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            var (pa, pb, pc) = (screen[a], screen[b], screen[c]);
            var area = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
            if (MathF.Abs(area) < 1e-6f) continue;
            var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X))));
            var maxX = Math.Min(Fine - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
            var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y))));
            var maxY = Math.Min(Fine - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
            for (var y = minY; y <= maxY; y++)
            for (var x = minX; x <= maxX; x++)
            {
                var (px, py) = (x + 0.5f, y + 0.5f);
                var wa = ((pb.X - px) * (pc.Y - py) - (pb.Y - py) * (pc.X - px)) / area;
                var wb = ((pc.X - px) * (pa.Y - py) - (pc.Y - py) * (pa.X - px)) / area;
                var wc = 1f - wa - wb;
                if (wa < 0f || wb < 0f || wc < 0f) continue;
                var z = wa * pa.Z + wb * pb.Z + wc * pc.Z;
                var at = y * Fine + x;
                if (z <= depth[at]) continue;
                depth[at] = z;
                var texel = wa * uv[a] + wb * uv[b] + wc * uv[c];
                var sample = skin.GetPixel(Math.Clamp((int)(texel.X * skin.width), 0, skin.width - 1), Math.Clamp((int)(texel.Y * skin.height), 0, skin.height - 1));
                var light = wa * lit[a] + wb * lit[b] + wc * lit[c];
                colour[at] = new Vector4(sample.r * light, sample.g * light, sample.b * light, 1f);
            }
        }
    }
}
