/*
 * Plays the game's tutorial through a headless host, the way a new player would with pointer, keys
 * or pad. Each test builds its own GameFixture, steps the host and checks the hint panel's pages,
 * which have to come in order because using one control brings up the next hint. Once the practice
 * steps are over, BotPlay takes the joystick and walks the maze while the test waits for a
 * condition. The private helpers find pages and HUD buttons by their place in the scene tree, so a
 * change to the order of children breaks them.
 */
using System.Numerics;
using ThreeKeys.Game.Bot;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Player;
using ThreeKeys.Game.Skill;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.LevelFlow;

/// <summary>A new player goes through the tutorial with the controls on screen, from the first start to door 3.</summary>
public sealed class TutorialPlaythroughTests
{
    [Theory]
    [InlineData(SkillLayout.FastRun, true)]
    [InlineData(SkillLayout.ExtraJump, false)]
    [InlineData(SkillLayout.SlowTime, false)]
    public void A_new_player_plays_the_tutorial_to_the_win_at_door_3(int firstSkill, bool tapsGotIt)
    {
        using var game = new GameFixture();
        var hub = game.Hub;
        var host = game.Host;
        host.Step();
        Pointer.Tap(host, hub.ilkTablolar[0].transform.Find("Character0")!.gameObject);
        Pointer.Tap(host, hub.ilkTablolar[1].transform.Find("PlayTutorial")!.gameObject);

        var egitim = hub.Egitim;
        Assert.True(host.RunUntil(() => Page(egitim, 0).activeInHierarchy, 300), "the joystick hint");
        // Hints 0 to 2 give way only to the control they name: walking brings the look hint,
        // looking brings the jump hint and jumping brings the skills hint. Leaving one step out
        // stops the chain at that page.
        Pointer.Drag(host, hub.MyPlayer.joystick!.gameObject, new Vector2(0f, 90f), 150);
        Assert.True(Page(egitim, 1).activeInHierarchy, "the look hint");
        Pointer.Drag(host, hub.MyCamera.touchField!.gameObject, new Vector2(-160f, 0f), 150);
        Assert.True(Page(egitim, 2).activeInHierarchy, "the jump hint");
        Pointer.Tap(host, Hud(hub).GetChild(HudLayout.JumpButton).GetChild(0).gameObject);
        Assert.True(Page(egitim, 3).activeInHierarchy, "the skills hint");
        Pointer.Tap(host, Page(egitim, 3).transform.Find("Show")!.gameObject);
        host.RunFor(1f);
        Pointer.Tap(host, egitim.uiParcalari[Egitim.SkillUseTable].transform.Find("Window/Close")!.gameObject);
        // The hidden wall has to be gone here, because the bot's route is planned as if it were
        // open.
        Assert.False(egitim.gizliDuvar!.activeSelf);

        var run = new BotPlay(hub, host);
        // The arguments are evaluated from left to right, so the bot's goal in the message is the
        // one it had when Until gave up.
        Assert.True(run.Until(() => egitim.uiParcalari[Egitim.SkillInfoPanel].activeInHierarchy, 60f), $"the start area, bot at {run.Bot.GoalName}");
        Pointer.Tap(host, egitim.uiParcalari[Egitim.SkillInfoPanel].transform.Find("Ok")!.gameObject);
        Assert.True(Page(egitim, 4).activeInHierarchy, "the use-a-skill hint");

        // The skill buttons are reached through the arrow of the skill bar, and 0.6 s of game time
        // pass before one is tapped.
        Pointer.Tap(host, Hud(hub).GetChild(SkillLayout.SkillBar).GetChild(SkillLayout.Arrow).gameObject);
        host.RunFor(0.6f);
        Pointer.Tap(host, SkillButton(hub, firstSkill));
        Assert.True(Page(egitim, 5).activeInHierarchy, "the skill page");
        Assert.True(hub.Skills.skillAktif);
        // The skill page is left in one of two ways. With FastRun the player taps GotIt while time
        // stands still; with the other skills nothing is tapped and the skill has to run out
        // within the limit of 60 * 30 = 1800. Both must end alike: page closed, time scale back at
        // 1, no skill active and the joystick shown.
        if (tapsGotIt)
        {
            host.RunFor(1f);
            Assert.Equal(0f, game.World.Time.timeScale);
            Pointer.Tap(host, Page(egitim, 5).transform.Find("GotIt")!.gameObject);
        }
        else Assert.True(host.RunUntil(() => !hub.Skills.skillAktif, 60 * 30), "the skill runs out while its page is read");
        host.Step(2);
        Assert.False(Page(egitim, 5).activeInHierarchy);
        Assert.Equal(1f, game.World.Time.timeScale);
        Assert.False(hub.Skills.skillAktif);
        Assert.True(egitim.uiParcalari[Egitim.Joystick].activeInHierarchy);

        Assert.True(run.Until(() => hub.GameOver.finishCameraAktive, 240f), $"the win, bot at {run.Bot.GoalName}");
        Assert.Equal(3, hub.YildizAdet);
        Assert.True(game.Settings.HasKey(PrefKeys.Egitim));
        // Each skill count must be 3 at the end, the skill just used included.
        Assert.All(hub.so.skillAdet, count => Assert.Equal(3, count));

        // Started again over the same files: the tutorial is done and the menu is there.
        var again = GameWorld.Create(game.Services);
        // The second world is built on the first one's services, so it sees what the first run
        // stored. It has no fixture of its own, which is why its hub is looked up by tag.
        new HeadlessHost(again).Step(2);
        var hubAgain = again.FindWithTag("menu")!.GetComponent<OyunLevel>()!;
        Assert.True(hubAgain.Menu.uiObjeler[MenuLayout.MainMenu].activeSelf);
        Assert.False(hubAgain.egitimAlani!.activeSelf);
        Assert.All(hubAgain.so.skillAdet, count => Assert.Equal(3, count));
    }

    [Fact]
    public void The_tutorial_maze_restarted_after_the_tutorial_is_done_lets_the_player_out_of_its_start_room()
    {
        // What the results' Restart leaves in the store before the reload: the tutorial maze again.
        using var game = new GameFixture(s =>
        {
            // With these keys stored no tap is needed: the test only waits until the in-game panel
            // is up and the player's controller is enabled.
            s.SetInt(PrefKeys.SecildiKarakter, 1);
            s.SetInt(PrefKeys.Egitim, 1);
            s.SetInt(PrefKeys.YenidenBaslatKayit, 1);
            s.SetInt(PrefKeys.BolumCagir, 0);
            s.SetInt(PrefKeys.SeviyeYesit, 0);
        });
        var hub = game.Hub;
        Assert.True(game.Host.RunUntil(() => hub.Menu.uiObjeler[MenuLayout.InGame].activeSelf && hub.MyPlayer.controller.enabled, 600));
        Assert.Equal(0, hub.bolumCagir);

        var run = new BotPlay(hub, game.Host);
        // The bot's route counts the tutorial wall as open, so a wall still standing would keep
        // the clock from starting and the 30 s would run out.
        Assert.True(run.Until(() => hub.SureAktif, 30f), $"out through the start door, bot at {run.Bot.GoalName}");
    }

    /// <summary>With keys, mouse or pad, the hints name their keys and buttons, and using them passes each practice step.</summary>
    [Theory]
    [InlineData(KeyCode.W, "Press WASD or the arrow keys to walk", "Move the mouse to look around", "Press Space to jump", KeyCode.Space)]
    [InlineData(KeyCode.JoystickButton3, "Tilt the left stick to walk", "Tilt the right stick to look around", "Press A to jump",
        KeyCode.JoystickButton0)]
    public void Keys_mouse_and_pad_go_through_the_practice_steps_with_hints_that_name_them(KeyCode device, string walk, string look,
        string jump, KeyCode jumpKey)
    {
        using var game = new GameFixture();
        var hub = game.Hub;
        var host = game.Host;
        host.Step();
        Pointer.Tap(host, hub.ilkTablolar[0].transform.Find("Character0")!.gameObject);
        Pointer.Tap(host, hub.ilkTablolar[1].transform.Find("PlayTutorial")!.gameObject);
        var egitim = hub.Egitim;
        Assert.True(host.RunUntil(() => Page(egitim, 0).activeInHierarchy, 300), "the walking hint");
        // The hint starts with the touch wording and changes only after a key or button of another
        // device has been used, one step later.
        Assert.Equal("Drag the joystick to walk", HintText(egitim, 0));
        host.Tap(device);
        host.Step();
        Assert.Equal(walk, HintText(egitim, 0));

        // W both names the keyboard and walks. The pad's button only names the device, so its
        // walking comes from the Vertical axis.
        if (device == KeyCode.W) host.Hold(KeyCode.W);
        else host.SetAxis(Platform.Input.Vertical, 1f);
        host.RunFor(2.2f);
        // Key and axis are both let go, whichever was used, so no walking is left over for the
        // look step.
        host.Release(KeyCode.W);
        host.SetAxis(Platform.Input.Vertical, 0f);
        Assert.True(Page(egitim, 1).activeInHierarchy, "the look hint");
        host.Step();
        Assert.Equal(look, HintText(egitim, 1));

        // Both rows look around through the MouseX axis. The pad's row must still read "Press A to
        // jump" afterwards, so moving this axis may not switch the hints to the keyboard.
        host.SetAxis(Platform.Input.MouseX, 3f);
        host.RunFor(2.2f);
        host.SetAxis(Platform.Input.MouseX, 0f);
        Assert.True(Page(egitim, 2).activeInHierarchy, "the jump hint");
        host.Step();
        Assert.Equal(jump, HintText(egitim, 2));
        host.Tap(jumpKey);
        Assert.True(Page(egitim, 3).activeInHierarchy, "the skills hint");
    }

    private static string HintText(Egitim egitim, int page) => Page(egitim, page).GetComponentInChildren<Text>()!.text;

    /// <summary>
    /// The pages are the hint panel's children in the order they are shown: 0 walk, 1 look, 2 jump,
    /// 3 skills, 4 use a skill, 5 the page of the skill in use.
    /// </summary>
    private static GameObject Page(Egitim egitim, int page) => egitim.uiParcalari[Egitim.HintPanel].transform.GetChild(page).gameObject;

    private static Transform Hud(OyunLevel hub) => hub.Menu.uiObjeler[MenuLayout.InGame].transform;

    private static GameObject SkillButton(OyunLevel hub, int skill) =>
        Hud(hub).GetChild(SkillLayout.SkillBar).GetChild(1).GetChild(skill).gameObject;

    /// <summary>The automatic player walking the tutorial maze with the joystick between the taps.</summary>
    private sealed class BotPlay(OyunLevel hub, HeadlessHost host)
    {
        /// <summary>
        /// The route is worked out once, when BotPlay is created, so the maze must already be in
        /// the scene by then.
        /// </summary>
        public LevelBot Bot { get; } = new(hub, Route(hub));

        /// <summary>The way through the tutorial maze, its hidden wall gone as the player now sees it.</summary>
        private static BotRoute Route(OyunLevel hub)
        {
            // Takes level 0 from the tables and places it at the position of the first maze in the
            // container, so that the route's cells match the world the player walks in.
            var route = new BotRoute(LevelTables.Load().Levels[0], hub.mazesGrp!.transform.GetChild(MazeIndices.MazeContainer).GetChild(0).position);
            route.OpenTutorialWall();
            return route;
        }

        /// <summary>
        /// Drives the bot one frame at a time until the condition holds or the game time is used
        /// up. The condition is tested before each frame and once more after the last, so one that
        /// comes true on the final step still counts, and a limit of 0 still gets one test.
        /// </summary>
        public bool Until(Func<bool> done, float seconds)
        {
            for (var t = 0f; t < seconds; t += host.FrameTime)
            {
                if (done()) return true;
                Bot.Drive(host.FrameTime);
                host.Step();
            }
            // Time is up, so the stick is centred and the player does not go on walking on the
            // bot's last input.
            hub.MyPlayer.joystick!.input = Vector2.Zero;
            return done();
        }
    }
}
