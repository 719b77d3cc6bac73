using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Scenery;

/// <summary>
/// The four landscapes are built once per run, in a world of their own, and kept as templates: each game
/// world gets copies of their objects sharing the same meshes (which never change), with the materials a
/// world changes (sea, meadow, foliage, paint) swapped for that world's own.
/// </summary>
internal static class SceneryTemplates
{
    /// <summary>Materials each world brings: the two seas, the paint, the foliage, the four meadow materials.</summary>
    public const int SlotCount = 8;

    private sealed record Node(string Name, bool Active, Vector3 LocalPosition, Mesh? Mesh, Material? Material, int Slot, Node[] Children);

    private static readonly Lazy<Node[]> Landscapes = new(Record, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The four landscape roots in this world: 0 island, 1 meadow, 2 canyon, 3 desert.</summary>
    public static GameObject[] Make(World world, Material[] slots)
    {
        var templates = Landscapes.Value;
        var roots = new GameObject[templates.Length];
        for (var i = 0; i < templates.Length; i++) roots[i] = Make(world, templates[i], slots, null);
        return roots;
    }

    private static GameObject Make(World world, Node node, Material[] slots, Transform? parent)
    {
        var made = world.CreateObject(node.Name, parent);
        made.transform.localPosition = node.LocalPosition;
        if (node.Mesh is { } mesh) LandscapeKit.Draw(made, mesh, node.Slot >= 0 ? slots[node.Slot] : node.Material!);
        foreach (var child in node.Children) Make(world, child, slots, made.transform);
        if (!node.Active) made.SetActive(false);
        return made;
    }

    private static Node[] Record()
    {
        using var scratch = new World(ServiceSets.ForTests(Path.GetTempPath()));
        var slots = new Material[SlotCount];
        for (var i = 0; i < slots.Length; i++) slots[i] = new Material("Slot" + i);
        var art = GameArt.Shared.Textures;
        var meadow = slots[4..8];
        GameObject[] built =
        {
            IslandScenery.Build(scratch, art, slots[0], slots[1], slots[2], slots[3]),
            MeadowScenery.Build(scratch, meadow, slots[2]),
            CanyonScenery.Build(scratch, art, slots[2]),
            DesertScenery.Build(scratch, art, slots[2]),
        };
        return Array.ConvertAll(built, root => Capture(root.transform, slots));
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
