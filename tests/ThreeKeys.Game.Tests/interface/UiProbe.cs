using System.Numerics;
using System.Text;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Interface;

/// <summary>
/// Looks at the interface as a pointer meets it: what is shown, what is on top at a point (the same
/// hit-test a tap uses) and which control a tap there reaches; taps with the pointer.
/// </summary>
internal static class UiProbe
{
    /// <summary>The window pixel at the centre of a shown element, or null when it is not shown.</summary>
    public static Vector2? Centre(World world, GameObject element)
    {
        var frame = Frame(world);
        foreach (ref readonly var node in frame.Nodes)
            if (ReferenceEquals(node.gameObject, element)) return Vector2.Transform(node.rect.center, node.toScreen);
        return null;
    }

    /// <summary>The control a press at this window pixel reaches: the first one from the top element up.</summary>
    public static GameObject? ControlAt(World world, Vector2 point)
    {
        for (var t = UiSystem.For(world).Raycast(point)?.transform; t is not null; t = t.parent)
            if (IsControl(t.gameObject)) return t.gameObject;
        return null;
    }

    /// <summary>Presses and releases the pointer at the centre of a control, after checking a tap there reaches it.</summary>
    public static void Tap(World world, GameObject control)
    {
        var at = Centre(world, control) ?? throw new InvalidOperationException($"{PathOf(control)} is not shown.");
        var reached = ControlAt(world, at);
        if (!ReferenceEquals(reached, control))
            throw new InvalidOperationException($"A tap on {PathOf(control)} reaches {(reached is null ? "nothing" : PathOf(reached))}.");
        world.Input.pointers.Set(0, at, true);
        world.Step(1f / 60f);
        world.Input.pointers.Set(0, at, false);
        world.Step(1f / 60f);
    }

    /// <summary>Presses at the centre of a shown element, moves the pointer by an offset and holds it there for some seconds.</summary>
    public static void Hold(World world, GameObject element, Vector2 offset, float seconds)
    {
        var at = Centre(world, element) ?? throw new InvalidOperationException($"{PathOf(element)} is not shown.");
        world.Input.pointers.Set(0, at, true);
        world.Step(1f / 60f);
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            world.Input.pointers.Set(0, at + offset, true);
            world.Step(1f / 60f);
        }
        world.Input.pointers.Set(0, at + offset, false);
        world.Step(1f / 60f);
    }

    /// <summary>Taps the shown control of this name under a root (the first found).</summary>
    public static void Tap(World world, Transform root, string name) => Tap(world, Shown(root, name));

    /// <summary>The object of this name under a root, shown or not.</summary>
    public static GameObject Named(Transform root, string name)
    {
        foreach (var t in root.GetComponentsInChildren<Transform>(includeInactive: true))
            if (t.name == name) return t.gameObject;
        throw new InvalidOperationException($"No {name} under {PathOf(root.gameObject)}.");
    }

    /// <summary>The shown control of this name under a root.</summary>
    public static GameObject Shown(Transform root, string name)
    {
        foreach (var t in root.GetComponentsInChildren<Transform>(includeInactive: true))
            if (t.name == name && IsControl(t.gameObject) && t.gameObject.activeInHierarchy) return t.gameObject;
        throw new InvalidOperationException($"No shown control {name} under {PathOf(root.gameObject)}.");
    }

    /// <summary>
    /// Every shown, usable control that a tap at its own centre does not reach, with what it reaches
    /// instead, unless a full-window element drawn over it (a dialog's shade) deliberately holds it back.
    /// Also every such control whose centre lies off the window.
    /// </summary>
    public static List<string> Unreachable(World world)
    {
        var faults = new List<string>();
        var frame = Frame(world);
        var nodes = frame.Nodes;
        var screen = world.Screen;
        for (var i = 0; i < nodes.Length; i++)
        {
            var control = nodes[i].gameObject;
            if (!IsUsable(control)) continue;
            var centre = Vector2.Transform(nodes[i].rect.center, nodes[i].toScreen);
            if (centre.X < 0f || centre.Y < 0f || centre.X > screen.width || centre.Y > screen.height)
            {
                faults.Add($"{PathOf(control)} lies off the window at {centre}");
                continue;
            }
            var reached = ControlAt(world, centre);
            if (ReferenceEquals(reached, control) || HeldBackByShade(nodes, i, screen.width, screen.height)) continue;
            var top = UiSystem.For(world).Raycast(centre);
            faults.Add($"{PathOf(control)} is covered by {(top is null ? "nothing that takes the pointer" : PathOf(top))}");
        }
        return faults;
    }

    /// <summary>The shown, usable controls under a root, in drawing order.</summary>
    public static List<GameObject> UsableControls(World world, Transform root)
    {
        var found = new List<GameObject>();
        foreach (ref readonly var node in Frame(world).Nodes)
            if (IsUsable(node.gameObject) && node.transform.IsChildOf(root)) found.Add(node.gameObject);
        return found;
    }

    /// <summary>The window rectangle (min, max; origin bottom left) of every shown, usable control a tap at its centre reaches.</summary>
    public static List<(GameObject Control, Vector2 Min, Vector2 Max)> ReachedControlRects(World world)
    {
        var found = new List<(GameObject, Vector2, Vector2)>();
        foreach (ref readonly var node in Frame(world).Nodes)
        {
            if (!IsUsable(node.gameObject)) continue;
            var a = Vector2.Transform(node.rect.min, node.toScreen);
            var b = Vector2.Transform(node.rect.max, node.toScreen);
            if (!ReferenceEquals(ControlAt(world, (a + b) * 0.5f), node.gameObject)) continue;
            found.Add((node.gameObject, Vector2.Min(a, b), Vector2.Max(a, b)));
        }
        return found;
    }

    /// <summary>The child indices from a root down to one of its descendants.</summary>
    public static int[] IndexPath(Transform root, GameObject descendant)
    {
        var path = new List<int>();
        for (var t = descendant.transform; t != root; t = t.parent!) path.Insert(0, t.GetSiblingIndex());
        return path.ToArray();
    }

    public static string PathOf(GameObject go)
    {
        var path = new StringBuilder(go.name);
        for (var t = go.transform.parent; t is not null; t = t.parent) path.Insert(0, t.name + "/");
        return path.ToString();
    }

    private static bool HeldBackByShade(ReadOnlySpan<UiNode> nodes, int control, int width, int height)
    {
        for (var j = control + 1; j < nodes.Length; j++)
            if (TakesPointer(nodes[j].gameObject) && nodes[j].Contains(new Vector2(1f, 1f)) && nodes[j].Contains(new Vector2(width - 1f, height - 1f)))
                return true;
        return false;
    }

    private static bool IsControl(GameObject go) =>
        go.GetComponent<Button>() is not null || go.GetComponent<Toggle>() is not null || go.GetComponent<Slider>() is not null ||
        go.GetComponent<Joystick>() is not null;

    private static bool IsUsable(GameObject go) =>
        go.GetComponent<Button>() is { interactable: true, isActiveAndEnabled: true } ||
        go.GetComponent<Toggle>() is { interactable: true, isActiveAndEnabled: true } ||
        go.GetComponent<Slider>() is { interactable: true, isActiveAndEnabled: true } ||
        go.GetComponent<Joystick>() is { isActiveAndEnabled: true };

    private static bool TakesPointer(GameObject go)
    {
        foreach (var component in go.Components)
            if (component is Graphic { raycastTarget: true } graphic && graphic.isActiveAndEnabled) return true;
        return false;
    }

    private static UiFrame Frame(World world)
    {
        var frame = new UiFrame();
        frame.Build(UiSystem.For(world).Canvases);
        return frame;
    }
}
