using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Scenery;

/// <summary>
/// A landscape is built when a world first shows it, in a world of its own, and kept as a template while it is
/// the one last asked for: each game world gets copies of its objects sharing the same meshes (which never
/// change), with the materials a world changes (sea, meadow, foliage, paint) swapped for that world's own.
/// A landscape never shown is never built, and one put away lets its meshes go.
/// </summary>
internal static class SceneryTemplates
{
    /// <summary>Materials each world brings: the two seas, the paint, the foliage, the four meadow materials.</summary>
    public const int SlotCount = 8;

    /// <summary>The roots' names, by landscape: 0 island, 1 meadow, 2 canyon, 3 desert.</summary>
    public static readonly string[] Names = ["Island", "Meadow", "Canyon", "Desert"];

    private sealed record Node(string Name, bool Active, Vector3 LocalPosition, Mesh? Mesh, Material? Material, int Slot, Node[] Children);

    private static readonly Lock Gate = new();
    private static (int Landscape, Node Template)? _kept;

    /// <summary>The four landscape roots in this world, each empty until its <see cref="LandscapeRoot"/> makes it.</summary>
    public static GameObject[] Make(World world, Material[] slots)
    {
        var roots = new GameObject[Names.Length];
        for (var i = 0; i < roots.Length; i++) roots[i] = EmptyRoot(world, i, slots);
        return roots;
    }

    public static GameObject EmptyRoot(World world, int landscape, Material[] slots)
    {
        var root = world.CreateObject(Names[landscape]);
        var maker = root.AddComponent<LandscapeRoot>();
        maker.Landscape = landscape;
        maker.Slots = slots;
        return root;
    }

    /// <summary>Gives an empty root the landscape's scenery: its own mesh and place, and copies of the template's children.</summary>
    public static void Fill(GameObject root, int landscape, Material[] slots)
    {
        var template = Template(landscape);
        root.transform.localPosition = template.LocalPosition;
        Dress(root, template, slots);
        foreach (var child in template.Children) Make(root.World, child, slots, root.transform);
    }

    private static GameObject Make(World world, Node node, Material[] slots, Transform parent)
    {
        var made = world.CreateObject(node.Name, parent);
        made.transform.localPosition = node.LocalPosition;
        Dress(made, node, slots);
        foreach (var child in node.Children) Make(world, child, slots, made.transform);
        if (!node.Active) made.SetActive(false);
        return made;
    }

    private static void Dress(GameObject made, Node node, Material[] slots)
    {
        if (node.Mesh is { } mesh) LandscapeKit.Draw(made, mesh, node.Slot >= 0 ? slots[node.Slot] : node.Material!);
    }

    private static Node Template(int landscape)
    {
        lock (Gate)
        {
            if (_kept is { } kept && kept.Landscape == landscape) return kept.Template;
            var made = Record(landscape);
            _kept = (landscape, made);
            return made;
        }
    }

    private static Node Record(int landscape)
    {
        using var scratch = new World(ServiceSets.ForTests(Path.GetTempPath()));
        var slots = new Material[SlotCount];
        for (var i = 0; i < slots.Length; i++) slots[i] = new Material("Slot" + i);
        var art = GameArt.Shared.Textures;
        var built = landscape switch
        {
            0 => IslandScenery.Build(scratch, art, slots[0], slots[1], slots[2], slots[3]),
            1 => MeadowScenery.Build(scratch, slots[4..8], slots[2]),
            2 => CanyonScenery.Build(scratch, art, slots[2]),
            _ => DesertScenery.Build(scratch, art, slots[2]),
        };
        return Capture(built.transform, slots);
    }

    private static Node Capture(Transform t, Material[] slots)
    {
        var renderer = t.GetComponent<MeshRenderer>();
        var material = renderer?.sharedMaterial;
        var slot = material is null ? -1 : Array.IndexOf(slots, material);
        var children = new Node[t.childCount];
        for (var i = 0; i < children.Length; i++) children[i] = Capture(t.GetChild(i), slots);
        return new Node(t.gameObject.name, t.gameObject.activeSelf, t.localPosition, renderer?.mesh, slot >= 0 ? null : material, slot, children);
    }
}
