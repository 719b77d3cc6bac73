using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;
using static ThreeKeys.Game.Content.Menus.Icons.Shapes;

namespace ThreeKeys.Game.Content.Character;

/// <summary>The play controls' icons, white (the image colour tints them), and the health bar's row of hearts.</summary>
internal static class PlayerIcons
{
    /// <summary>Hearts in the health bar: a hit point is a seventh of the bar.</summary>
    public const int HeartCount = 7;

    private static Lazy<Sprite> Icon(string name, Func<IconPainter, IconPainter> paint, int width = 96, int height = 96) =>
        new(() => paint(new IconPainter(width, height)).ToSprite(name), LazyThreadSafetyMode.ExecutionAndPublication);

    private static readonly Lazy<Sprite> JumpIcon = Icon("jump", p => p
        .Paint(Polygon(0.5f, 0.14f, 0.84f, 0.5f, 0.62f, 0.5f, 0.62f, 0.84f, 0.38f, 0.84f, 0.38f, 0.5f, 0.16f, 0.5f), Color.white));

    private static readonly Lazy<Sprite> PauseIcon = Icon("pause", p => p
        .Paint(Box(0.26f, 0.2f, 0.42f, 0.8f, 0.04f), Color.white)
        .Paint(Box(0.58f, 0.2f, 0.74f, 0.8f, 0.04f), Color.white));

    private static readonly Lazy<Sprite> TorchIcon = Icon("torch", p => p
        .Paint(Polygon(0.44f, 0.46f, 0.56f, 0.46f, 0.53f, 0.9f, 0.47f, 0.9f), Color.white)
        .Paint(Box(0.38f, 0.4f, 0.62f, 0.5f, 0.02f), Color.white)
        .Paint(Polygon(0.5f, 0.06f, 0.66f, 0.26f, 0.62f, 0.38f, 0.38f, 0.38f, 0.34f, 0.26f), Color.white));

    private static readonly Lazy<Sprite> HeartRow = Icon("hearts", p =>
    {
        for (var i = 0; i < HeartCount; i++) p.Paint(Heart(0.5f + i), Color.white);
        return p;
    }, 96 * HeartCount, 96);

    /// <summary>A clear centre with a soft red edge, for the flash of a hit.</summary>
    private static readonly Lazy<Sprite> EdgeIcon = Icon("edge", p => p
        .Paint(Box(0f, 0f, 16f / 9f, 1f), Color.white)
        .Erase(Box(0.08f, 0.1f, 16f / 9f - 0.08f, 0.9f, 0.2f)), 160, 90);

    public static Sprite Jump => JumpIcon.Value;
    public static Sprite Pause => PauseIcon.Value;
    public static Sprite Torch => TorchIcon.Value;
    public static Sprite Hearts => HeartRow.Value;
    public static Sprite Edge => EdgeIcon.Value;

    private static Func<System.Numerics.Vector2, bool> Heart(float cx) => Union(
        Circle(cx - 0.17f, 0.36f, 0.19f),
        Circle(cx + 0.17f, 0.36f, 0.19f),
        Polygon(cx - 0.35f, 0.42f, cx + 0.35f, 0.42f, cx, 0.86f));
}
