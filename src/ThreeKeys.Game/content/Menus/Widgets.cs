using System.Numerics;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>The menus' building blocks, sized in canvas units and placed from the parent's centre unless anchored.</summary>
internal static class Widgets
{
    public static RectTransform Group(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var at = anchor ?? Anchors.Centre;
        return UiBuild.Element(parent, name, at, at, position, size);
    }

    /// <summary>A full-window page over its parent (a dialog and its shade), whatever the window's shape.</summary>
    public static RectTransform Screen(Transform parent, string name) => UiBuild.Stretched(parent, name);

    public static Image Shade(Transform parent, string name = "Shade") =>
        UiBuild.Panel(parent, name, Anchors.BottomLeft, Anchors.TopRight, MenuStyle.Shade);

    public static Image Box(Transform parent, string name, Vector2 position, Vector2 size, Color color, float radius = 0f, Vector2? anchor = null)
    {
        var at = anchor ?? Anchors.Centre;
        return UiBuild.Panel(parent, name, at, at, color, position, size, radius);
    }

    public static Image Icon(Transform parent, string name, Sprite sprite, float size, Vector2 position, Color? tint = null, Vector2? anchor = null)
    {
        var image = Box(parent, name, position, new Vector2(size, size), tint ?? Color.white, anchor: anchor);
        image.sprite = sprite;
        image.raycastTarget = false;
        return image;
    }

    public static Text Text(Transform parent, string name, string text, int fontSize, Color color, Vector2 position, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false, Vector2? anchor = null)
    {
        var rect = Group(parent, name, position, size, anchor);
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.bold = bold;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A gold-trimmed window; its one child, the frame, holds the body, the header band and the title.</summary>
    public static RectTransform Window(Transform parent, string name, Vector2 position, Vector2 size, string title)
    {
        var trim = Box(parent, name, position, size, MenuStyle.WindowTrim, 28f);
        var frame = UiBuild.Stretched(trim.transform, "Frame").transform;
        Box(frame, "Body", Vector2.Zero, size - new Vector2(10f, 10f), MenuStyle.WindowBody, 24f).raycastTarget = false;
        var headerY = size.Y * 0.5f - 58f;
        Box(frame, "Header", new Vector2(0f, headerY), new Vector2(size.X - 10f, 106f), MenuStyle.WindowHeader, 24f).raycastTarget = false;
        Text(frame, "Title", title, MenuStyle.TitleSize, MenuStyle.Gold, new Vector2(0f, headerY), new Vector2(size.X - 200f, 90f), bold: true);
        return trim.GetComponent<RectTransform>()!;
    }

    /// <summary>A rounded button: child 0 its icon, child 1 its label (beside the icon, or under it when stacked).</summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, string label, Action onClick, Vector2 size,
        Vector2 position, Color color, Vector2? anchor = null, bool stacked = false, int fontSize = MenuStyle.BodySize)
    {
        var face = Box(parent, name, position, size, color, MathF.Min(size.X, size.Y) * 0.22f, anchor);
        var button = face.gameObject.AddComponent<Button>();
        button.onClick.Add(onClick);
        var t = face.transform;
        if (stacked)
        {
            var iconSize = MathF.Min(size.X, size.Y) * 0.5f;
            Icon(t, "Icon", icon, iconSize, new Vector2(0f, size.Y * 0.14f));
            Text(t, "Label", label, fontSize, MenuStyle.Cream, new Vector2(0f, -size.Y * 0.3f), new Vector2(size.X - 12f, fontSize * 1.3f), bold: true);
        }
        else
        {
            var iconSize = size.Y * 0.56f;
            var textWidth = label.Length == 0 ? 0f : size.X - iconSize - 48f;
            var iconX = label.Length == 0 ? 0f : -size.X * 0.5f + 24f + iconSize * 0.5f;
            Icon(t, "Icon", icon, iconSize, new Vector2(iconX, 0f));
            // One line beside the icon: a label too long for its button shrinks rather than breaking up.
            var text = Text(t, "Label", label, fontSize, MenuStyle.Cream, new Vector2(iconSize * 0.5f + 12f, 0f), new Vector2(textWidth, size.Y), bold: true);
            text.wrap = false;
            text.bestFit = true;
        }
        return button;
    }

    /// <summary>A round close button with a cross.</summary>
    public static Button CloseButton(Transform parent, Action onClick, Vector2 position, Vector2? anchor = null) =>
        IconButton(parent, "Close", MenuIcons.Close, "", onClick, new Vector2(84f, 84f), position, MenuStyle.Red, anchor);

    /// <summary>A small red dot, hidden until something waits behind its button.</summary>
    public static Image Badge(Transform parent, string name, Vector2 position, Vector2? anchor = null)
    {
        var badge = Icon(parent, name, MenuIcons.Disc, 34f, position, MenuStyle.Badge, anchor);
        badge.gameObject.SetActive(false);
        return badge;
    }
}
