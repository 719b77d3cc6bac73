/*
 * Opens menu, run and tutorial screens by name and measures what they show at eleven window sizes,
 * collecting layout faults as text. The two screen tables pair a name with the action that opens
 * it; a theory receives the name, finds the action again, opens the screen once and hands the
 * world to AtEveryShape. That resizes the same live world through the sizes and runs Check on
 * each, which looks at controls first and then, through CheckReadable, at texts, icons and the ad
 * banner. Faults go into one list passed along the calls, so a failing test names all the broken
 * shapes together instead of stopping at the first. A separate test feeds CheckReadable screens
 * broken on purpose, to prove that it can fail.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Player;
using ThreeKeys.Game.Tests.LevelFlow;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Interface;

/// <summary>
/// The screens at every window shape from 800×600 to 3840×2160, 5:4 to 21:9: each control inside the window and none
/// overlapping another control of the same screen (a control inside another, such as a slider's handle,
/// excepted); no text past its box; no text or icon of one part of a screen over another part; and nothing
/// read, nor any control, under the banner at the top centre.
/// </summary>
public sealed class LayoutTests
{
    private static readonly (int Width, int Height)[] Windows =
    [
        (800, 600), (1000, 800), (1024, 768), (1600, 1200), (1280, 800), (1920, 1200), (1280, 720), (1920, 1080), (3840, 2160),
        (2560, 1080), (3440, 1440),
    ];

    private static Transform SettingsPage(GameFixture g) => g.Panel(MenuLayout.SettingsPanel).transform;

    /// <summary>
    /// Names are the keys the theory looks up with Single, so two equal names, or one missing,
    /// would throw. Each action starts from the main menu with the tutorial offer gone. Pages
    /// inside the settings need the settings opened first, because the tap looks for its button on
    /// that page.
    /// </summary>
    private static readonly (string Screen, Action<GameFixture> Open)[] MenuScreens =
    [
        ("main menu", _ => { }),
        ("main menu without a banner", g => g.Hub.OrtakReklam.BannerReklamTemizle()),
        ("level list", g => g.Menu.UiTablolar("Start")),
        ("settings", g => g.Menu.UiTablolar("Settings")),
        ("display settings", g => { g.Menu.UiTablolar("Settings"); Pointer.Tap(g.Host, Pointer.Named(SettingsPage(g), "Display")); }),
        ("controls settings", g => { g.Menu.UiTablolar("Settings"); Pointer.Tap(g.Host, Pointer.Named(SettingsPage(g), "Controls")); }),
        ("credits", g => { g.Menu.UiTablolar("Settings"); g.Menu.UiTablolar("krediler"); }),
        ("character shop", g => g.Menu.UiTablolar("Shop")),
        ("skill shop", g => g.Menu.UiTablolar("Skills")),
        ("skill upgrades", g => g.Menu.UiTablolar("Upgrade")),
        ("landscapes", g => g.Menu.UiTablolar("Landscape")),
        ("missions", g => g.Menu.UiTablolar("Missions")),
        ("wheel", g => g.Menu.UiTablolar("Cark")),
        ("idle coins", g => g.Hub.AfkReward.AfkTabloAc()),
        ("too little energy", g => g.Panel(MenuLayout.MenuNoEnergy).SetActive(true)),
        ("quit question", g => g.Menu.UiTablolar("Exit")),
    ];

    private static Transform PausePage(LevelFlowFixture f) => f.Hud.transform.GetChild(HudLayout.PausePage);

    /// <summary>
    /// Each action starts from a run already under way. Setting yildizSure to 0.3 leaves the run
    /// clock almost empty: one second later the revive offer stands, and waiting OfferSeconds plus
    /// 4.5 seconds lets the offer lapse and the results come in. The restart question and the leave
    /// page call OyunuDurdur(0) first, since both are reached from the pause page.
    /// </summary>
    private static readonly (string Screen, Action<LevelFlowFixture> Open)[] RunScreens =
    [
        ("run", _ => { }),
        ("run without a banner", f => f.Hub.OrtakReklam.BannerReklamTemizle()),
        ("results without a banner", f => { f.Hub.OrtakReklam.BannerReklamTemizle(); f.Hub.yildizSure = 0.3f; f.RunFor(GameOver.OfferSeconds + 4.5f); }),
        ("pause", f => f.Hub.GamePauseScript.OyunuDurdur(0)),
        ("pause controls", f => { f.Hub.GamePauseScript.OyunuDurdur(0); Pointer.Tap(f.Game.Host, Pointer.Named(PausePage(f), "Controls")); }),
        ("restart question", f => { f.Hub.GamePauseScript.OyunuDurdur(0); f.Hub.GamePauseScript.OyunuDurdur(2); }),
        ("leave page", f => { f.Hub.GamePauseScript.OyunuDurdur(0); f.Hub.GamePauseScript.OyunuDurdur(4); }),
        ("revive offer", f => { f.Hub.yildizSure = 0.3f; f.RunFor(1f); }),
        ("results of a loss", f => { f.Hub.yildizSure = 0.3f; f.RunFor(GameOver.OfferSeconds + 4.5f); }),
        ("results of a win", f => { f.Hub.geciciCoin = 5; f.Hub.LevelProgress.Kazanildi(); f.RunFor(4f); }),
    ];

    /// <summary>
    /// Passes the names alone; the delegates stay in the table, so the test runner can show each
    /// screen as a readable case of its own.
    /// </summary>
    public static TheoryData<string> Menus() => new(MenuScreens.Select(s => s.Screen));
    public static TheoryData<string> Runs() => new(RunScreens.Select(s => s.Screen));

    [Theory]
    [MemberData(nameof(Menus))]
    public void A_menu_screen_reads_right_at_every_window_shape(string screen)
    {
        using var game = MenuGame.Start();
        game.Host.Step(2);
        MenuGame.DismissTutorialOffer(game);
        MenuScreens.Single(s => s.Screen == screen).Open(game);
        // The screen is opened once and stays open through all the sizes, so the check also covers
        // a window resized while a dialog is showing.
        game.Host.Step(2);
        AtEveryShape(game.World, screen);
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_run_screen_reads_right_at_every_window_shape(string screen)
    {
        using var f = new LevelFlowFixture(1);
        f.Hub.LevelProgress.BaslangicaUlasti();
        f.RunFor(0.2f);
        RunScreens.Single(s => s.Screen == screen).Open(f);
        f.RunFor(0.1f);
        AtEveryShape(f.World, screen);
    }

    [Fact]
    public void The_tutorial_pages_read_right_at_every_window_shape()
    {
        // A stored character choice makes the game start at the second first-start panel, the
        // tutorial offer, where PlayTutorial can be tapped straight away.
        using var game = new GameFixture(settings => settings.SetInt(PrefKeys.SecildiKarakter, 1));
        game.Host.Step(2);
        Pointer.Tap(game.Host, Pointer.Named(game.Hub.ilkTablolar[1].transform, "PlayTutorial"));
        var hints = game.Hub.Egitim.uiParcalari[Egitim.HintPanel].transform;
        // The hints appear some time into the tutorial, so the world runs until they do; the limit
        // makes a tutorial that never shows them fail here instead of hanging.
        Assert.True(game.Host.RunUntil(() => hints.gameObject.activeInHierarchy, 1200));
        var faults = new List<string>();
        for (var page = 0; page < hints.childCount; page++)
        {
            // Leaves exactly one hint active for each pass. Hints shown together would be measured
            // against each other and reported as overlapping.
            for (var other = 0; other < hints.childCount; other++) hints.GetChild(other).gameObject.SetActive(other == page);
            game.Host.Step();
            faults.AddRange(FaultsAtEveryShape(game.World, "tutorial hint " + page));
        }
        // The hint panel has to go before the next parts are measured, or its texts would count as
        // drawn over them.
        hints.gameObject.SetActive(false);
        var parts = game.Hub.Egitim.uiParcalari;
        parts[Egitim.SkillInfoPanel].SetActive(true);
        game.Host.Step();
        faults.AddRange(FaultsAtEveryShape(game.World, "tutorial skill information"));
        parts[Egitim.SkillInfoPanel].SetActive(false);
        parts[Egitim.SkillUseTable].SetActive(true);
        // The table is brought in by its animation, so switching the object on is not enough. The
        // assertion after the wait makes sure its content is really up; without it the check could
        // pass over an empty table.
        game.Hub.Egitim.UseSkillTabloAni!.SetTrigger("UseSkillTablo");
        game.Host.RunFor(0.6f);
        Assert.True(parts[Egitim.SkillUseTable].transform.GetChild(0).gameObject.activeInHierarchy, "the skill table shows");
        faults.AddRange(FaultsAtEveryShape(game.World, "tutorial skill table"));
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void The_run_top_bar_steps_under_a_shown_banner_and_back_up_when_it_goes()
    {
        using var f = new LevelFlowFixture(1);
        f.World.Screen.SetSize(1280, 800);
        f.RunFor(0.1f);
        var bar = f.Hud.transform.GetChild(LevelHud.ClockBar).gameObject;
        // Interface coordinates grow upwards from the bottom of the window, and the banner hangs
        // from the top edge. With a banner 50 high, for instance, its lower edge would be at 800 -
        // 50 = 750, and the clock bar's top may not be above that.
        var bannerBottom = 800f - BannerArea.Size(1280, 800).Y;
        Assert.True(f.Hub.OrtakReklam.bannerView is { IsLoaded: true }, "the banner shows");
        Assert.True(UiProbe.Rect(f.World, bar)!.Value.Max.Y <= bannerBottom, "the clock bar under the banner");

        f.Hub.OrtakReklam.BannerReklamTemizle();
        f.Game.Host.Step();
        // The rectangle is read again after a step, because the bar moves only once the world has
        // run without the banner. Its top must then be less than 20 from the window's top, that is
        // above 780.
        var top = UiProbe.Rect(f.World, bar)!.Value.Max.Y;
        Assert.True(top > bannerBottom, "back at the top with no banner");
        Assert.True(800f - top < 20f);
    }

    /// <summary>The check itself, on the faults it is there for: each put back into a screen must be reported.</summary>
    [Theory]
    [InlineData("energy under the banner", "the banner covers Canvas/MainMenu/Energy")]
    [InlineData("a long coin count", "runs past its box")]
    [InlineData("coins over the stars", "is drawn over")]
    public void The_check_reports_a_piece_put_where_it_cannot_be_read(string fault, string report)
    {
        using var f = new LevelFlowFixture(1);
        var world = f.World;
        var hub = f.Hub;
        var faults = new List<string>();
        world.Screen.SetSize(1000, 800);
        // Each case spoils one thing, and the default branch serves the "coins over the stars"
        // case. The first swaps the run display for the main menu, because the energy piece it
        // moves belongs there.
        switch (fault)
        {
            case "energy under the banner":
                hub.Menu.uiObjeler[MenuLayout.InGame].SetActive(false);
                hub.Menu.uiObjeler[MenuLayout.MainMenu].SetActive(true);
                Pointer.Named(hub.Menu.uiObjeler[MenuLayout.MainMenu].transform, "Energy").GetComponent<Platform.UI.RectTransform>()!.anchoredPosition =
                    new System.Numerics.Vector2(0f, -60f);
                break;
            case "a long coin count":
                var label = hub.Menu.uiObjeler[MenuLayout.InGame].transform.GetChild(LevelHud.CoinDisplay).GetComponentInChildren<Platform.UI.Text>()!;
                label.text = "1234567890123";
                // Best fit would shrink the thirteen digits until they fitted the box, and there
                // would be no overflow to report.
                label.bestFit = false;
                break;
            default:
                var coins = hub.Menu.uiObjeler[MenuLayout.InGame].transform.GetChild(LevelHud.CoinDisplay).GetComponent<Platform.UI.RectTransform>()!;
                // Onto the stars of the clock bar, which stand under the banner.
                coins.anchoredPosition -= new System.Numerics.Vector2(300f, 69f);
                break;
        }
        world.Step(1f / 60f);
        // The size passed here must match the one set on the screen above, since the banner's
        // rectangle is worked out from these numbers. Further faults in the list do no harm: the
        // test asks only that one line contains the expected report.
        CheckReadable(world, fault, 1000, 800, faults);
        Assert.Contains(faults, line => line.Contains(report, StringComparison.Ordinal));
    }

    private static void AtEveryShape(World world, string screen)
    {
        var faults = FaultsAtEveryShape(world, screen);
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    /// <summary>
    /// Steps the world once after each resize so that the layout follows the new size before it is
    /// measured. The window's size goes into each fault line, which tells the shapes apart in the
    /// joined message.
    /// </summary>
    private static List<string> FaultsAtEveryShape(World world, string screen)
    {
        var faults = new List<string>();
        foreach (var (w, h) in Windows)
        {
            world.Screen.SetSize(w, h);
            world.Step(1f / 60f);
            Check(world, $"{screen} ({w}x{h})", w, h, faults);
        }
        return faults;
    }

    private static void Check(World world, string where, int width, int height, List<string> faults)
    {
        var controls = UiProbe.ReachedControlRects(world);
        // With no controls the loops below would have nothing to compare and a blank screen would
        // pass, so an empty list is a fault in itself.
        if (controls.Count == 0) faults.Add($"{where}: no control shown");
        // Half a unit of slack absorbs rounding in the layout: in a window 800 wide, a right edge
        // at 800.4 passes and one at 800.6 is reported.
        foreach (var (control, min, max) in controls)
            if (min.X < -0.5f || min.Y < -0.5f || max.X > width + 0.5f || max.Y > height + 0.5f)
                faults.Add($"{where}: {UiProbe.PathOf(control)} reaches past the window ({min} to {max})");
        // Starting j after i compares each pair once and never a control with itself.
        for (var i = 0; i < controls.Count; i++)
        for (var j = i + 1; j < controls.Count; j++)
        {
            var (a, aMin, aMax) = controls[i];
            var (b, bMin, bMax) = controls[j];
            // A control nested in another is meant to lie on it, as a slider's handle does, so
            // parent and child are not compared in either direction.
            if (a.transform.IsChildOf(b.transform) || b.transform.IsChildOf(a.transform)) continue;
            if (Overlaps(aMin, aMax, bMin, bMax)) faults.Add($"{where}: {UiProbe.PathOf(a)} overlaps {UiProbe.PathOf(b)}");
        }
        CheckReadable(world, where, width, height, faults);
    }

    /// <summary>
    /// What a player reads: no text past its own box, no text or icon over another of a different piece, and
    /// nothing read, nor any control, under the banner at the top centre (drawn over the whole interface).
    /// </summary>
    private static void CheckReadable(World world, string where, int width, int height, List<string> faults)
    {
        var pieces = UiProbe.ReadablePieces(world);
        foreach (var (piece, _, _, overflows) in pieces)
            if (overflows) faults.Add($"{where}: the text of {UiProbe.PathOf(piece)} runs past its box");
        var screens = UiProbe.Screens(world);
        // An overlap counts only if the nearest common parent of the two pieces is one of the
        // objects UiProbe.Screens returns. Pieces that share a closer container, such as an icon
        // and its label in one button, may lie over each other. The message names the later piece
        // as the one on top, so it relies on the list being in drawing order.
        for (var i = 0; i < pieces.Count; i++)
        for (var j = i + 1; j < pieces.Count; j++)
        {
            var (a, aMin, aMax, _) = pieces[i];
            var (b, bMin, bMax, _) = pieces[j];
            if (a.transform.IsChildOf(b.transform) || b.transform.IsChildOf(a.transform)) continue;
            if (!Overlaps(aMin, aMax, bMin, bMax) || !screens.Contains(CommonParent(a.transform, b.transform))) continue;
            faults.Add($"{where}: {UiProbe.PathOf(b)} is drawn over {UiProbe.PathOf(a)}");
        }

        // The pattern also fails on null, so a world without the tagged hub, or with no banner
        // view or one not loaded, ends the check here and nothing is held against the banner's
        // area.
        if (world.FindWithTag("menu")?.GetComponent<OyunLevel>()?.OrtakReklam.bannerView is not { IsLoaded: true }) return;
        var banner = BannerArea.Size(width, height);
        // The banner is centred across and flush with the top. In a 1000x800 window, a banner of
        // 400x60 would span x from 300 to 700 and y from 740 to 800.
        var bannerMin = new System.Numerics.Vector2((width - banner.X) * 0.5f, height - banner.Y);
        var bannerMax = new System.Numerics.Vector2((width + banner.X) * 0.5f, height);
        foreach (var (piece, min, max, _) in pieces)
            if (Overlaps(min, max, bannerMin, bannerMax)) faults.Add($"{where}: the banner covers {UiProbe.PathOf(piece)}");
        foreach (var (control, min, max) in UiProbe.ReachedControlRects(world))
            if (Overlaps(min, max, bannerMin, bannerMax)) faults.Add($"{where}: the banner covers {UiProbe.PathOf(control)}");
    }

    /// <summary>
    /// Climbs from the parent of a and returns the first ancestor that also holds b, which is the
    /// closest one they share. If they share none, the root of a is returned.
    /// </summary>
    private static GameObject CommonParent(Transform a, Transform b)
    {
        for (var t = a.parent; t is not null; t = t.parent)
            if (b.IsChildOf(t)) return t.gameObject;
        return a.root.gameObject;
    }

    private static bool Overlaps(System.Numerics.Vector2 aMin, System.Numerics.Vector2 aMax, System.Numerics.Vector2 bMin, System.Numerics.Vector2 bMax)
    {
        // The smaller of the upper corners minus the larger of the lower ones gives the shared
        // width and height, negative where the two are apart. Both must exceed 1, so touching
        // edges do not count: spans 0 to 100 and 99.5 to 200 share 0.5 and pass, while 98 to 200
        // shares 2 and overlaps if the heights do too.
        var overlap = Vector2Min(aMax, bMax) - Vector2Max(aMin, bMin);
        return overlap.X > 1f && overlap.Y > 1f;
    }

    private static System.Numerics.Vector2 Vector2Min(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Min(a, b);
    private static System.Numerics.Vector2 Vector2Max(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Max(a, b);
}
