/*
 * Leads the tutorial through its hints for joystick, touch field, jump and skills up to the open
 * maze, and checks when it starts or stays off. The Egitim step methods are called in the order of
 * the pages, and each step is judged by the hint page and the UI parts that are active after it.
 * Joystick and touch practice need time, so Practise calls them once per frame.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.LevelFlow;

public sealed class EgitimTests
{
    [Fact]
    public void Joystick_practice_needs_two_seconds_in_all_across_separate_touches()
    {
        using var f = new LevelFlowFixture(0, tutorialDone: false);
        var egitim = f.Hub.Egitim;
        f.Hub.egitimAlani!.SetActive(true);
        f.RunFor(Egitim.StartDelay + 1.5f);
        Assert.True(Page(egitim, 0).activeSelf);

        // 1.2 s and 0.7 s add up to 1.9 s, just short of two; the later 0.2 s completes them. The
        // idle second in between must not count, or the page would already have changed.
        Practise(f, egitim.JoystickEgitim, 1.2f);
        f.RunFor(1f);
        Practise(f, egitim.JoystickEgitim, 0.7f);
        Assert.True(Page(egitim, 0).activeSelf);
        Assert.False(Page(egitim, 1).activeSelf);

        Practise(f, egitim.JoystickEgitim, 0.2f);
        Assert.False(Page(egitim, 0).activeSelf);
        Assert.True(Page(egitim, 1).activeSelf);
        Assert.False(egitim.uiParcalari[Egitim.Joystick].activeSelf);
        Assert.True(egitim.uiParcalari[Egitim.TouchField].activeSelf);
        // The counter starts again from 0, so the touch field needs two seconds of its own.
        Assert.Equal(0f, egitim.beklemeZamani, 2);

        // Joystick input no longer counts on page 1, however long it lasts.
        Practise(f, egitim.JoystickEgitim, 3f);
        Assert.True(Page(egitim, 1).activeSelf);
        Practise(f, egitim.TouchPanelEgitim, 2.1f);
        Assert.True(Page(egitim, 2).activeSelf);
        Assert.True(egitim.uiParcalari[Egitim.JumpButton].activeSelf);
    }

    [Fact]
    public void The_steps_lead_through_jump_and_skills_to_an_open_maze()
    {
        using var f = new LevelFlowFixture(0, tutorialDone: false);
        var hub = f.Hub;
        var egitim = hub.Egitim;
        Assert.True(egitim.gizliDuvar!.activeSelf);
        // Starts the hints directly, without the StartDelay that the test above has to wait for.
        egitim.Cagir();
        Practise(f, egitim.JoystickEgitim, 2.1f);
        Practise(f, egitim.TouchPanelEgitim, 2.1f);

        egitim.JumpEgitim();
        Assert.True(Page(egitim, 3).activeSelf);
        Assert.True(egitim.uiParcalari[Egitim.SkillBar].activeSelf);
        egitim.SkillEgitim();
        Assert.All(hub.so.skillAdet, count => Assert.Equal(Egitim.TutorialSkillUses, count));
        Assert.Equal(Egitim.TutorialSkillRight, hub.skillHakki);
        Assert.True(egitim.uiParcalari[Egitim.SkillUseTable].activeSelf);

        // Closing the skill information is what clears the way: gizliDuvar goes off and the start
        // particle comes on.
        egitim.SkillBilgiKapat();
        Assert.False(egitim.gizliDuvar.activeSelf);
        Assert.True(egitim.startParticle!.activeSelf);

        hub.LevelProgress.BaslangicaUlasti();
        Assert.True(egitim.uiParcalari[Egitim.SkillInfoPanel].activeSelf);
        egitim.skillinfoClose();
        // This call freezes the game by setting timeScale to 0, and EgitimBittiAcik has to follow
        // to set it back to 1 and return the joystick.
        egitim.kullanilanSkill();
        Assert.Equal(0f, f.World.Time.timeScale);
        egitim.EgitimBittiAcik();
        Assert.Equal(1f, f.World.Time.timeScale);
        Assert.True(egitim.uiParcalari[Egitim.Joystick].activeSelf);
    }

    [Fact]
    public void A_finished_tutorial_switches_itself_off_and_does_not_start()
    {
        using var f = new LevelFlowFixture();
        var egitim = f.Hub.Egitim;
        // Switched on by hand, so that finding it off one frame later shows the tutorial did that
        // itself.
        f.Hub.egitimAlani!.SetActive(true);
        f.Game.Host.Step();
        Assert.False(f.Hub.egitimAlani.activeSelf);

        egitim.Cagir();
        Assert.False(Page(egitim, 0).activeInHierarchy);
        Assert.True(egitim.uiParcalari[Egitim.Joystick].activeSelf);
    }

    [Fact]
    public void Choosing_the_tutorial_at_first_start_opens_the_tutorial_maze_and_its_first_hint()
    {
        using var game = new GameFixture();
        var hub = game.Hub;
        game.Host.Step();
        hub.IlkKarakteriSec(0);
        hub.EgitimeGec(0);
        // Waits just past StartDelay, when the first hint is up and the jump button is still
        // hidden.
        game.Host.RunFor(Egitim.StartDelay + 0.2f);

        Assert.Equal(0, hub.bolumCagir);
        Assert.True(hub.mazesGrp!.transform.GetChild(0).GetChild(0).gameObject.activeSelf);
        Assert.True(game.Panel(MenuLayout.InGame).activeSelf);
        Assert.True(Page(hub.Egitim, 0).activeInHierarchy);
        Assert.True(hub.Egitim.uiParcalari[Egitim.Joystick].activeSelf);
        Assert.False(hub.Egitim.uiParcalari[Egitim.JumpButton].activeSelf);
    }

    /// <summary>
    /// Turns seconds into a whole number of frames: at a frame time of 0.02 s, 1.2 s would be 60
    /// calls. Rounding keeps a quotient such as 59.999 from losing a frame, which matters near the
    /// two-second limit.
    /// </summary>
    private static void Practise(LevelFlowFixture f, Action practice, float seconds)
    {
        var frames = (int)MathF.Round(seconds / f.Game.Host.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            f.Game.Host.Step();
            practice();
        }
    }

    /// <summary>
    /// Hint pages are children of the hint panel in tutorial order: 0 joystick, 1 touch field, 2
    /// jump, 3 skills.
    /// </summary>
    private static GameObject Page(Egitim egitim, int page) => egitim.uiParcalari[Egitim.HintPanel].transform.GetChild(page).gameObject;
}
