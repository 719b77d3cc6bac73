using System.Reflection;
using ThreeKeys.Platform.UI;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Game.Content.Character;
using ThreeKeys.Game.Content.LevelPieces;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Content.Scenery;
using ThreeKeys.Game.Content.Shops;
using ThreeKeys.Game.Content.SkillPieces;
using ThreeKeys.Game.Content.Sounds;
using ThreeKeys.Game.Content.Traps;

namespace ThreeKeys.Game.Content;

/// <summary>
/// Makes the run's shared art, icons, meshes and sounds ahead of the first scene, several at a time on worker
/// threads, so the scene built beside it finds them made. Each is made once, by whoever asks first; the scene
/// waits for any still being made, so what it gets is the same either way. Icons are painted here too, so a
/// menu opened for the first time finds them painted (they let their pixels go once the window holds them).
/// </summary>
public static class ContentWarmup
{
    /// <summary>The holders of made-once content: every static lazy field of theirs is made.</summary>
    private static readonly Type[] Holders =
    [
        typeof(MenuIcons), typeof(WheelArt), typeof(PlayerIcons), typeof(HudIcons), typeof(IdleRewardPanel),
        typeof(CardPictures), typeof(CharacterCards), typeof(SkillIcons), typeof(CharacterModel), typeof(CharacterOutfits),
        typeof(CharacterSkin), typeof(PlatformMeshes), typeof(RotatingMeshes), typeof(SlidingMeshes), typeof(SpikeMeshes),
        typeof(TrapTextures),
    ];

    public static Task Start() => Task.Run(Run);

    private static void Run()
    {
        var work = new List<Action> { () => _ = SoundBank.Sounds, () => _ = GameArt.Shared, () => _ = LevelTables.Load() };
        foreach (var holder in Holders)
            foreach (var field in holder.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                if (field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(Lazy<>))
                {
                    var lazy = field.GetValue(null)!;
                    var value = field.FieldType.GetProperty(nameof(Lazy<object>.Value))!;
                    work.Add(() => Paint(value.GetValue(lazy)));
                }
        Parallel.ForEach(work, make => make());
    }

    private static void Paint(object? made)
    {
        if (made is Sprite sprite) sprite.PaintAhead();
        else if (made is IEnumerable<Sprite> sprites)
            foreach (var each in sprites) each.PaintAhead();
    }
}
