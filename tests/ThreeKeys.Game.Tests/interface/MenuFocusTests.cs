/*
 * Drives the menu focus with arrow keys, pad buttons and the stick, and reads the result from the
 * world's UiSystem. Open brings up a named screen and returns the root under which its controls
 * are sought. WalkEveryControl then explores the focus moves as a graph from that root and
 * compares the controls reached with those a tap could reach. The remaining tests cover how the
 * focus first appears, how a press activates it, how the stick steps it and how a pointer press
 * clears it.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Interface;

/// <summary>Menus by keys and pad: the arrows walk a focus over the dialog on top, and Enter, Space or A press it.</summary>
public sealed class MenuFocusTests
{
    private static readonly KeyCode[] Arrows = [KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow];

    public static TheoryData<string> Screens() => new("main menu", "level list", "settings", "credits", "quit question", "character shop",
        "skill shop", "skill upgrades", "landscapes", "missions", "wheel");

    /// <summary>The smallest window and a wide one: the lists stay whole on the window, so the focus never leaves it.</summary>
    private static readonly (int Width, int Height)[] Windows = [(800, 600), (2560, 1080)];

    /// <summary>
    /// Returns the transform that bounds the search for controls. The shop pages give the parent of
    /// the shop frame instead of the frame, so that controls standing beside the frame count as
    /// well. The default branch is the character shop, and a misspelt name would land there too.
    /// </summary>
    private static Transform Open(GameFixture game, string screen)
    {
        var menu = game.Menu;
        switch (screen)
        {
            case "main menu": return game.Panel(MenuLayout.MainMenu).transform;
            case "level list": menu.UiTablolar("Start"); return game.Panel(MenuLayout.LevelSelection).transform;
            case "settings": menu.UiTablolar("Settings"); return game.Panel(MenuLayout.SettingsPanel).transform;
            case "credits":
                menu.UiTablolar("Settings");
                menu.UiTablolar("krediler");
                return Pointer.Named(game.Panel(MenuLayout.SettingsPanel).transform, "CreditsPanel").transform;
            case "quit question": menu.UiTablolar("Exit"); return menu.quitPanel!.transform;
            case "skill shop": menu.UiTablolar("Skills"); return game.Panel(MenuLayout.ShopFrame).transform.parent!;
            case "skill upgrades": menu.UiTablolar("Upgrade"); return game.Panel(MenuLayout.ShopFrame).transform.parent!;
            case "landscapes": menu.UiTablolar("Landscape"); return game.Panel(MenuLayout.ShopFrame).transform.parent!;
            case "missions": menu.UiTablolar("Missions"); return game.Panel(MenuLayout.Missions).transform;
            case "wheel": menu.UiTablolar("Cark"); return game.Panel(MenuLayout.SpinWheel).transform;
            default: menu.UiTablolar("Shop"); return game.Panel(MenuLayout.ShopFrame).transform.parent!;
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_arrows_reach_every_usable_control_of_the_top_screen_and_nothing_under_it(string screen)
    {
        using var game = MenuGame.Start();
        var host = game.Host;
        var ui = UiSystem.For(game.World);
        host.Step(2);
        MenuGame.DismissTutorialOffer(game);
        var root = Open(game, screen);
        host.Step(2);
        foreach (var (width, height) in Windows)
        {
            game.World.Screen.SetSize(width, height);
            host.Step();
            // Clears the focus left by the previous size, so each walk begins with the first arrow
            // press on an unfocused screen.
            ui.focused = null;
            WalkEveryControl(game, root, $"{screen} at {width}x{height}");
        }
    }

    /// <summary>Walks the focus from the first arrow press over every control a tap reaches under a root, and none else.</summary>
    internal static void WalkEveryControl(GameFixture game, Transform root, string where)
    {
        var host = game.Host;
        var ui = UiSystem.For(game.World);
        // Keeps a usable control only if a hit test at its own centre returns that very control.
        // One covered by something else is left out, since a tap there would not reach it either.
        var expected = UiProbe.UsableControls(game.World, root)
            .Where(c => ReferenceEquals(UiProbe.ControlAt(game.World, UiProbe.Centre(game.World, c)!.Value), c)).ToHashSet();
        // Two empty sets would be equal, so a screen without controls would otherwise pass.
        Assert.NotEmpty(expected);

        host.Tap(KeyCode.DownArrow);
        Assert.NotNull(ui.focused);
        var reached = new HashSet<GameObject> { ui.focused! };
        // A breadth-first walk: each control newly focused is queued once, and all four arrows are
        // tried from it. A screen with three buttons takes twelve presses. It ends because a
        // control already in the reached set is not queued again.
        var queue = new Queue<GameObject>(reached);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            foreach (var arrow in Arrows)
            {
                // The previous arrow may have moved the focus, so it is put back before each
                // press; otherwise the four directions would start from different controls.
                ui.focused = from;
                host.Tap(arrow);
                Assert.NotNull(ui.focused);
                // An arrow may leave the focus where it is when nothing lies that way. Moves
                // starting from a slider are not judged here, but a stray target still enters the
                // reached set and fails the final comparison.
                if (from.GetComponent<Slider>() is null)
                    Assert.True(ReferenceEquals(ui.focused, from) || expected.Contains(ui.focused!),
                        $"{where}: {arrow} from {UiProbe.PathOf(from)} focused {UiProbe.PathOf(ui.focused!)}, not a control of the top screen");
                Assert.True(OnWindow(game.World, ui.focused!), $"{where}: {UiProbe.PathOf(ui.focused!)} is focused off the window");
                if (reached.Add(ui.focused!)) queue.Enqueue(ui.focused!);
            }
        }
        // Missed controls are listed by path first for a useful message; the set comparison after
        // it also catches controls reached that were not expected.
        var missed = expected.Where(c => !reached.Contains(c)).Select(UiProbe.PathOf).ToList();
        Assert.True(missed.Count == 0, $"{where}: never focused: " + string.Join(", ", missed));
        Assert.True(reached.SetEquals(expected));
    }

    private static bool OnWindow(World world, GameObject control)
    {
        // A control without a rectangle counts as off the window. Edges may pass the border by
        // half a unit, to allow for rounding.
        if (UiProbe.Rect(world, control) is not var (min, max)) return false;
        return min.X >= -0.5f && min.Y >= -0.5f && max.X <= world.Screen.width + 0.5f && max.Y <= world.Screen.height + 0.5f;
    }

    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.JoystickButton0)]
    public void The_first_step_focuses_play_and_a_press_opens_it(KeyCode press)
    {
        using var game = MenuGame.Start();
        var ui = UiSystem.For(game.World);
        game.Host.Step(2);
        MenuGame.DismissTutorialOffer(game);

        game.Host.Tap(press);
        // With no focus yet, the first press only places it on Play. The level list must still be
        // closed at this point, and a second press of the same key opens it.
        Assert.Equal("Play", ui.focused?.name);
        Assert.False(game.Panel(MenuLayout.LevelSelection).activeSelf, "the first press only shows the focus");
        game.Host.Step();
        game.Host.Tap(press);
        Assert.True(game.Panel(MenuLayout.LevelSelection).activeSelf);
    }

    [Fact]
    public void The_stick_steps_once_per_push_and_a_pointer_press_drops_the_focus()
    {
        using var game = MenuGame.Start();
        var ui = UiSystem.For(game.World);
        var host = game.Host;
        host.Step(2);
        MenuGame.DismissTutorialOffer(game);
        game.Menu.UiTablolar("Exit");
        host.Step();
        var quit = game.Menu.quitPanel!.transform;

        // The arrow press makes a focus appear, and it is then set to Quit by hand so that the
        // stick starts from a known button.
        host.Tap(KeyCode.DownArrow);
        ui.focused = Pointer.Named(quit, "Quit");
        host.SetAxis(Platform.Input.Horizontal, 1f);
        // The stick is held over for five steps, yet the focus is expected to have gone one button
        // to the right, from Quit to Stay.
        host.Step(5);
        Assert.Equal("Stay", ui.focused?.name);
        // The stick goes back to the centre for a step, so that the push the other way counts as a
        // new one.
        host.SetAxis(Platform.Input.Horizontal, 0f);
        host.Step();
        host.SetAxis(Platform.Input.Horizontal, -1f);
        host.Step(5);
        Assert.Equal("Quit", ui.focused?.name);
        host.SetAxis(Platform.Input.Horizontal, 0f);

        // Presses and releases in the bottom-left corner of the window. The focus must be gone
        // afterwards, and the Quit button that held it must not have been pressed.
        game.World.Input.pointers.Set(0, new System.Numerics.Vector2(5f, 5f), true);
        host.Step();
        game.World.Input.pointers.Set(0, new System.Numerics.Vector2(5f, 5f), false);
        host.Step();
        Assert.Null(ui.focused);
        Assert.False(((Platform.Services.QuitFlag)game.Services.Quit).Requested);
    }
}
