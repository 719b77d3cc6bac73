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

    /// <summary>The window rectangle (min, max; origin bottom left) of a shown element, or null when it is not shown.</summary>
    public static (Vector2 Min, Vector2 Max)? Rect(World world, GameObject element)
    {
        foreach (ref readonly var node in Frame(world).Nodes)
        {
            if (!ReferenceEquals(node.gameObject, element)) continue;
            var a = Vector2.Transform(node.rect.min, node.toScreen);
            var b = Vector2.Transform(node.rect.max, node.toScreen);
            return (Vector2.Min(a, b), Vector2.Max(a, b));
        }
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

    /// <summary>
    /// What a player reads on screen, as window rectangles (min, max; origin bottom left): each shown text's
    /// lines as the window lays them out, and each shown icon. Only what is drawn above the last full-window
    /// shade counts, and nothing whose middle an opaque element drawn later hides (a window over a page).
    /// A text that does not fit its own box is listed with Overflows set.
    /// </summary>
    public static List<(GameObject Piece, Vector2 Min, Vector2 Max, bool Overflows)> ReadablePieces(World world)
    {
        var shown = new List<(GameObject, Vector2, Vector2, bool)>();
        var frame = Frame(world);
        var nodes = frame.Nodes;
        var pieces = Pieces(world, frame);
        foreach (var (index, piece) in pieces)
        {
            var middle = (piece.Min + piece.Max) * 0.5f;
            var hidden = false;
            for (var j = index + 1; j < nodes.Length && !hidden; j++)
                hidden = nodes[j].gameObject.GetComponent<Image>() is { isActiveAndEnabled: true } cover && cover.drawColor.a >= 0.9f &&
                    nodes[j].canvas.renderMode != RenderMode.WorldSpace && nodes[j].Contains(middle);
            if (!hidden) shown.Add(piece);
        }
        return shown;
    }

    private static List<(int Index, (GameObject Piece, Vector2 Min, Vector2 Max, bool Overflows) Piece)> Pieces(World world, UiFrame frame)
    {
        var found = new List<(int, (GameObject, Vector2, Vector2, bool))>();
        var nodes = frame.Nodes;
        var screen = world.Screen;
        var from = 0;
        for (var i = 0; i < nodes.Length; i++)
            if (TakesPointer(nodes[i].gameObject) && nodes[i].Contains(new Vector2(1f, 1f)) && nodes[i].Contains(new Vector2(screen.width - 1f, screen.height - 1f)))
                from = i;
        var layout = new TextLayout();
        for (var i = from; i < nodes.Length; i++)
        {
            var node = nodes[i];
            if (node.canvas.renderMode == RenderMode.WorldSpace) continue;
            var go = node.gameObject;
            if (go.GetComponent<Text>() is { isActiveAndEnabled: true } text && text.text.Length > 0 && text.drawColor.a > 0f)
            {
                var (min, max, overflows) = TextExtent(layout, text, node.rect);
                found.Add((i, (go, Vector2.Min(Vector2.Transform(min, node.toScreen), Vector2.Transform(max, node.toScreen)),
                    Vector2.Max(Vector2.Transform(min, node.toScreen), Vector2.Transform(max, node.toScreen)), overflows)));
            }
            else if (go.GetComponent<Image>() is { isActiveAndEnabled: true, sprite: not null } icon && icon.drawColor.a > 0f)
            {
                var a = Vector2.Transform(node.rect.min, node.toScreen);
                var b = Vector2.Transform(node.rect.max, node.toScreen);
                // A picture a third of the window high is a backdrop or frame, not a piece to read.
                if (MathF.Abs(b.Y - a.Y) < screen.height / 3f) found.Add((i, (go, Vector2.Min(a, b), Vector2.Max(a, b), false)));
            }
        }
        return found;
    }

    /// <summary>
    /// The elements that hold whole screens: canvases, and elements over the whole window (panels and pages).
    /// Pieces of different parts of a screen should not meet; the parts of one piece (a card, a wheel) may.
    /// </summary>
    public static HashSet<GameObject> Screens(World world)
    {
        var screens = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
        var screen = world.Screen;
        foreach (ref readonly var node in Frame(world).Nodes)
            if (node.gameObject.GetComponent<Canvas>() is not null ||
                (node.Contains(new Vector2(1f, 1f)) && node.Contains(new Vector2(screen.width - 1f, screen.height - 1f))))
                screens.Add(node.gameObject);
        return screens;
    }

    /// <summary>The box a text's lines fill inside its rectangle (canvas units), and whether they reach past it.</summary>
    private static (Vector2 Min, Vector2 Max, bool Overflows) TextExtent(TextLayout layout, Text text, UiRect rect)
    {
        var glyphs = text.bold ? FontMetrics.Bold : FontMetrics.Regular;
        var size = text.bestFit ? layout.FittedSize(text, rect.width, rect.height, glyphs) : text.fontSize;
        layout.Break(text.text, glyphs, (float)size / glyphs.Size, rect.width, text.wrap);
        var width = layout.Widest;
        var height = layout.BlockHeight(size, text.lineSpacing);
        var x = ((int)text.alignment % 3) switch
        {
            0 => rect.xMin,
            1 => rect.xMin + (rect.width - width) * 0.5f,
            _ => rect.xMax - width,
        };
        // Canvas y grows upward: the upper alignments hang from the top edge.
        var y = ((int)text.alignment / 3) switch
        {
            0 => rect.yMax - height,
            1 => rect.yMin + (rect.height - height) * 0.5f,
            _ => rect.yMin,
        };
        var overflows = width > rect.width + 1f || height > rect.height + 1f;
        return (new Vector2(x, y), new Vector2(x + width, y + height), overflows);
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
