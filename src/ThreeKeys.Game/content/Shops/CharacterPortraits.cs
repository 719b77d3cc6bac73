using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;
using static ThreeKeys.Game.Content.Menus.Icons.Shapes;

namespace ThreeKeys.Game.Content.Shops;

/// <summary>A small bust of each character for its shop card, in the colours of its skin.</summary>
internal static class CharacterPortraits
{
    private static readonly Lazy<Sprite[]> All = new(() =>
    {
        var sprites = new Sprite[CharacterRoster.Looks.Length];
        for (var i = 0; i < sprites.Length; i++) sprites[i] = Paint(CharacterRoster.Looks[i], "portrait-" + i);
        return sprites;
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    public static Sprite Of(int id) => All.Value[id];

    private static Sprite Paint(CharacterLook look, string name) => new IconPainter(128, 128)
        .Paint(Box(0.18f, 0.62f, 0.82f, 1f, 0.16f), look.Shirt)
        .Paint(Box(0.18f, 0.9f, 0.82f, 0.95f), look.Trim)
        .Paint(Box(0.46f, 0.62f, 0.54f, 0.9f), look.Trim)
        .Paint(Box(0.43f, 0.52f, 0.57f, 0.66f), look.Skin)
        .Paint(Circle(0.5f, 0.36f, 0.2f), look.Skin)
        .Paint(Minus(Circle(0.5f, 0.3f, 0.22f), Box(0f, 0.34f, 1f, 1f)), look.Hair)
        .Paint(Circle(0.43f, 0.38f, 0.022f), new Color(0.06f, 0.05f, 0.05f))
        .Paint(Circle(0.57f, 0.38f, 0.022f), new Color(0.06f, 0.05f, 0.05f))
        .ToSprite(name);
}
