using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Support;

/// <summary>A finger on the interface: it presses what is drawn on top at a point, as a player's would.</summary>
internal static class Pointer
{
    /// <summary>Taps the middle of an element, which must be the top-most element there (or hold it).</summary>
    public static void Tap(HeadlessHost host, GameObject element)
    {
        var at = OnTop(host.World, element);
        host.World.Input.pointers.Set(0, at, true);
        host.Step();
        host.World.Input.pointers.Set(0, at, false);
        host.Step();
    }

    /// <summary>Taps an element at a point given as a fraction of its width and height from its bottom left.</summary>
    public static void TapAt(HeadlessHost host, GameObject element, Vector2 fraction)
    {
        OnTop(host.World, element);
        var node = Node(host.World, element);
        var local = node.rect.min + node.rect.size * fraction;
        var at = Vector2.Transform(local, node.toScreen);
        host.World.Input.pointers.Set(0, at, true);
        host.Step();
        host.World.Input.pointers.Set(0, at, false);
        host.Step();
    }

    /// <summary>The first element of that name under a root, shown or not.</summary>
    public static GameObject Named(Transform root, string name)
    {
        if (root.gameObject.name == name) return root.gameObject;
        for (var i = 0; i < root.childCount; i++)
            if (FindNamed(root.GetChild(i), name) is { } found) return found;
        throw new InvalidOperationException($"No '{name}' under '{root.gameObject.name}'.");
    }

    private static GameObject? FindNamed(Transform t, string name)
    {
        if (t.gameObject.name == name) return t.gameObject;
        for (var i = 0; i < t.childCount; i++)
            if (FindNamed(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>Holds the pointer on an element and moves it by an offset (window pixels) over some frames.</summary>
    public static void Drag(HeadlessHost host, GameObject element, Vector2 offset, int frames)
    {
        var at = OnTop(host.World, element);
        host.World.Input.pointers.Set(0, at, true);
        host.Step();
        for (var i = 1; i <= frames; i++)
        {
            host.World.Input.pointers.Set(0, at + offset * MathF.Min(1f, i / 10f), true);
            host.Step();
        }
        host.World.Input.pointers.Set(0, at + offset, false);
        host.Step();
    }

    /// <summary>The element's middle, checked to be where a pointer presses it.</summary>
    private static Vector2 OnTop(World world, GameObject element)
    {
        var at = Centre(world, element);
        var top = TopAt(world, at);
        Assert.True(top is not null && (top == element || top.transform.IsChildOf(element.transform)),
            $"'{element.name}' is under '{top?.name ?? "nothing"}' at its centre");
        return at;
    }

    /// <summary>The element's middle in window pixels, as laid out this frame.</summary>
    public static Vector2 Centre(World world, GameObject element)
    {
        var node = Node(world, element);
        return Vector2.Transform(node.rect.center, node.toScreen);
    }

    private static UiNode Node(World world, GameObject element)
    {
        foreach (var node in Frame(world).Nodes)
            if (node.gameObject == element) return node;
        throw new InvalidOperationException($"'{element.name}' is not on screen.");
    }

    /// <summary>What a pointer at a window pixel presses: the last drawn element that takes pointers.</summary>
    public static GameObject? TopAt(World world, Vector2 at)
    {
        var nodes = Frame(world).Nodes;
        for (var i = nodes.Length - 1; i >= 0; i--)
        {
            var node = nodes[i];
            if (TakesPointer(node.gameObject) && node.Contains(at)) return node.gameObject;
        }
        return null;
    }

    private static UiFrame Frame(World world)
    {
        var frame = new UiFrame();
        frame.Build(world.System<UiSystem>().Canvases);
        return frame;
    }

    private static bool TakesPointer(GameObject go)
    {
        foreach (var component in go.Components)
            if (component is Graphic { raycastTarget: true } graphic && graphic.isActiveAndEnabled) return true;
        return false;
    }
}
