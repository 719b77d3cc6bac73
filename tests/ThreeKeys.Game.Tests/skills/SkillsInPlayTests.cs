/*
 * Runs the skills in a level being played: starting one with Skiller, letting its time run down,
 * and checking what it leaves behind. Playing gives each test a level with five uses of every
 * skill and a chosen duration. From Skiller until the end, skillAktif is set and the buttons are
 * locked; the end comes in a frame update, so tests step the world before they look. Two counts go
 * down with each use, the stock in so.skillAdet and the run's allowance of six in skillHakki. The
 * last part covers the arrow that opens the bar.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Skill;
using ThreeKeys.Game.Tests.Player;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Skills;

public class SkillsInPlayTests
{
    private static Transform Bar(PlayerFixture play) => play.Hud.transform.GetChild(SkillLayout.SkillBar);

    private static Button SkillButton(PlayerFixture play, int skill) =>
        Bar(play).GetChild(SkillLayout.Buttons).GetChild(skill).GetComponent<Button>()!;

    private static Text TimerLabel(PlayerFixture play, int skill) =>
        Bar(play).GetChild(SkillLayout.Buttons).GetChild(skill).GetChild(SkillLayout.ButtonTimer).GetComponent<Text>()!;

    private static GameObject TimerBar(PlayerFixture play) => play.Hud.transform.GetChild(SkillLayout.TimerBar).gameObject;

    /// <summary>
    /// Fills stock and durations for every skill, then calls skillerAktif so that the buttons are
    /// set from the new stock. The order matters: called first, it would go by the record's old
    /// counts.
    /// </summary>
    private static PlayerFixture Playing(float seconds = 3f)
    {
        var play = new PlayerFixture();
        Array.Fill(play.Hub.so.skillAdet, 5);
        Array.Fill(play.Hub.so.skillDegerler, seconds);
        play.Hub.Skills.skillerAktif();
        return play;
    }

    /// <summary>
    /// A refused skill must cost neither a use nor a place in the allowance, and must leave the
    /// buttons free.
    /// </summary>
    [Fact]
    public void Health_at_full_only_logs_and_spends_nothing()
    {
        using var play = Playing();
        var hub = play.Hub;
        hub.Skills.Skiller(SkillLayout.Health);

        Assert.Contains("Can Full", play.Game.Log.Lines);
        Assert.Equal(5, hub.so.skillAdet[SkillLayout.Health]);
        Assert.Equal(6, hub.skillHakki);
        Assert.False(hub.Skills.skillAktif);
        Assert.True(SkillButton(play, SkillLayout.Hint).interactable);
    }

    [Fact]
    public void Health_below_full_gives_a_point_back_with_the_refill_effect_and_locks_the_buttons_for_its_seconds()
    {
        using var play = Playing(2f);
        var hub = play.Hub;
        // Points and bar are separate values, so both are lowered by hand, one point and the 0.142
        // of the bar that goes with it.
        hub.Hp.hpMiktar -= 1;
        hub.Hp.Fill!.fillAmount -= 0.142f;
        var fill = hub.Hp.Fill.fillAmount;

        hub.Skills.Skiller(SkillLayout.Health);

        Assert.Equal(hub.Hp.hpMiktaraEsittir, hub.Hp.hpMiktar);
        Assert.Equal(fill + 0.142f, hub.Hp.Fill.fillAmount, 4);
        // Health locks the buttons for its time like the others but shows no timer bar, which is
        // why the theory on timed skills leaves it out.
        Assert.False(TimerBar(play).activeSelf);
        Assert.False(SkillButton(play, SkillLayout.Shield).interactable);
        // Single throws unless exactly one refill effect hangs on the player.
        var effect = hub.Settings.player!.transform.GetComponentsInChildren<ParticleSystem>().Single(p => p.name.StartsWith("HealthRefill"));
        Assert.Equal(0.45f, effect.transform.localScale.X, 3);
        Assert.Equal(4, hub.so.skillAdet[SkillLayout.Health]);

        // 0.2 s past the 2 s duration, by which time the effect must be gone as well as the lock.
        play.RunFor(2.2f);
        Assert.True(SkillButton(play, SkillLayout.Shield).interactable);
        Assert.DoesNotContain(hub.Settings.player.transform.GetComponentsInChildren<ParticleSystem>(), p => p.name.StartsWith("HealthRefill"));
    }

    /// <summary>
    /// The icon array has its own order, not that of the skills, so each case names its index: the
    /// hint's icon is the fifth, the extra jump's the first.
    /// </summary>
    [Theory]
    [InlineData(SkillLayout.Hint, 4)]
    [InlineData(SkillLayout.SlowTime, 3)]
    [InlineData(SkillLayout.FastRun, 2)]
    [InlineData(SkillLayout.Shield, 1)]
    [InlineData(SkillLayout.ExtraJump, 0)]
    public void A_timed_skill_shows_its_timer_in_its_colours_and_gives_the_buttons_back_at_the_end(int skill, int icon)
    {
        using var play = Playing(3f);
        var hub = play.Hub;
        hub.Skills.Skiller(skill);

        Assert.True(TimerBar(play).activeSelf);
        var slider = TimerBar(play).transform.GetChild(SkillLayout.TimerSlider).GetComponent<Slider>()!;
        var iconImage = TimerBar(play).transform.GetChild(SkillLayout.TimerIcon).GetComponent<Image>()!;
        Assert.Equal(3f, slider.maxValue);
        Assert.Equal(SkillColours.TimerTint[skill], slider.fillRect!.GetComponent<Image>()!.color);
        Assert.Equal(SkillColours.TimerTint[skill], iconImage.color);
        Assert.Same(hub.skillIkonlar[icon], iconImage.sprite);
        Assert.True(TimerLabel(play, skill).gameObject.activeSelf);
        Assert.Equal("3", TimerLabel(play, skill).text);
        // One use takes the allowance from 6 to 5 and the skill's stock from 5 to 4.
        Assert.Equal("5", Bar(play).GetChild(SkillLayout.Allowance).GetChild(0).GetComponent<Text>()!.text);
        Assert.Equal("4", Bar(play).GetChild(SkillLayout.Buttons).GetChild(skill).GetChild(1).GetChild(0).GetComponent<Text>()!.text);
        Assert.All(Enumerable.Range(0, SkillLayout.Count), i => Assert.False(SkillButton(play, i).interactable));

        // Checked part of the way, at 1.1 s of 3, and again at 3.6 s, when the skill must be over.
        play.RunFor(1.1f);
        Assert.True(hub.Skills.skillAktif);
        Assert.True(slider.value < 3f);

        play.RunFor(2.5f);
        Assert.False(hub.Skills.skillAktif);
        // -1 means that no skill is chosen.
        Assert.Equal(-1, hub.Skills.skills);
        Assert.False(TimerBar(play).activeSelf);
        Assert.False(TimerLabel(play, skill).gameObject.activeSelf);
        Assert.All(Enumerable.Range(0, SkillLayout.Count), i => Assert.True(SkillButton(play, i).interactable));
        Assert.Equal(4, MenuGame.Saved(play.Game).skillAdet[skill]);
    }

    [Fact]
    public void A_shield_broken_in_its_first_second_ends_at_the_next_frame_and_damage_comes_back()
    {
        using var play = Playing(10f);
        var hub = play.Hub;
        hub.Skills.Skiller(SkillLayout.Shield);
        Assert.True(hub.kalkanAktif);
        // The flag reads against its name: it is false while the shield holds damage off and true
        // when a hit can take health.
        Assert.False(hub.canAzalmaKapali);
        var bubble = hub.Settings.player!.transform.GetChild(SkillLayout.ShieldBubble).gameObject;
        Assert.True(bubble.activeSelf);
        Assert.True(play.Hud.transform.GetChild(SkillLayout.ShieldIcon).gameObject.activeSelf);
        // Half a second keeps the hit inside the shield's first second, long before its 10 s are
        // up, so the end below can only come from the hit.
        play.RunFor(0.5f);
        var health = hub.Hp.hpMiktar;

        // This hit breaks the shield and costs no health. The skill itself ends in the step after
        // it.
        hub.MyPlayerCollider.canVurusAzalma();
        Assert.Equal(health, hub.Hp.hpMiktar);
        play.Step();

        Assert.False(hub.Skills.skillAktif);
        Assert.True(hub.canAzalmaKapali);
        Assert.False(hub.kalkanAktif);
        // The count of breaks has to return to zero, ready for the next shield.
        Assert.Equal(0, hub.kalkanKirilmaSayi);
        Assert.False(bubble.activeSelf);
        Assert.False(play.Hud.transform.GetChild(SkillLayout.FirstPersonShield).gameObject.activeSelf);
        // With the shield gone the same call takes one point, which shows that damage is back on.
        hub.MyPlayerCollider.canVurusAzalma();
        Assert.Equal(health - 1, hub.Hp.hpMiktar);
    }

    [Fact]
    public void In_first_person_view_the_shield_shows_as_the_overlay_instead_of_the_bubble()
    {
        using var play = Playing();
        var hub = play.Hub;
        // The view is changed before the skill starts, so the shield has to choose the overlay
        // from the beginning.
        hub.Settings.Fps();
        hub.Skills.Skiller(SkillLayout.Shield);
        var overlay = play.Hud.transform.GetChild(SkillLayout.FirstPersonShield).GetComponent<Image>()!;
        Assert.True(overlay.gameObject.activeSelf);
        Assert.Same(hub.kalkanFps[0], overlay.sprite);
        Assert.False(hub.Settings.player!.transform.GetChild(SkillLayout.ShieldBubble).gameObject.activeSelf);
    }

    [Fact]
    public void The_raised_shield_shimmers_in_both_views()
    {
        using var play = Playing(10f);
        var hub = play.Hub;
        hub.Skills.Skiller(SkillLayout.Shield);
        var bubble = hub.Settings.player!.transform.GetChild(SkillLayout.ShieldBubble);
        var shell = bubble.GetChild(0).GetComponent<MeshRenderer>()!.sharedMaterial!;
        // A force field: clear face-on, glowing at the rim; nothing drawn flat across it.
        Assert.True(shell.color.a < 0.2f);
        Assert.NotEqual(Color.black, shell.GetColor(Material.RimColor));
        Assert.Null(bubble.GetChild(2).GetComponent<MeshRenderer>());
        Assert.Null(bubble.GetChild(3).GetComponent<MeshRenderer>());
        // The phase is read from the same material before and after 0.3 s; a still shield would
        // give the same number twice.
        var phase = shell.GetFloat(Material.RimPhase);
        play.RunFor(0.3f);
        Assert.NotEqual(phase, shell.GetFloat(Material.RimPhase));

        hub.Settings.Fps();
        hub.Skills.Skiller(SkillLayout.Shield);
        var glow = play.Hud.transform.GetChild(SkillLayout.FirstPersonShield).GetComponent<Image>()!;
        // Ten samples over one second. More than one distinct alpha shows the glow moving, and the
        // range keeps it from fading below 0.6.
        var seen = new HashSet<float>();
        for (var i = 0; i < 10; i++)
        {
            play.RunFor(0.1f);
            seen.Add(glow.color.a);
        }
        Assert.True(seen.Count > 1);
        Assert.All(seen, alpha => Assert.InRange(alpha, 0.6f, 1f));
    }

    [Fact]
    public void After_the_extra_jump_the_jump_height_is_the_normal_one_whatever_it_was()
    {
        using var play = Playing(1f);
        var hub = play.Hub;
        // Set to a height that is neither the skill's 1.8 nor the normal 1.6. The end must write
        // 1.6 and not put back the 3 it found.
        hub.MyPlayer.jumpHeight = 3f;
        hub.Skills.Skiller(SkillLayout.ExtraJump);
        Assert.Equal(1.8f, hub.MyPlayer.jumpHeight);
        Assert.True(hub.ekstraZiplamaAktif);
        Assert.True(hub.ekstraZiplamaKullaniliyor);

        play.RunFor(1.3f);
        Assert.Equal(1.6f, hub.MyPlayer.jumpHeight);
        Assert.False(hub.ekstraZiplamaAktif);
        Assert.False(hub.ekstraZiplamaKullaniliyor);
    }

    [Fact]
    public void Slow_time_slows_the_world_runs_down_faster_and_restores_it()
    {
        using var play = Playing(2.8f);
        var hub = play.Hub;
        hub.Skills.Skiller(SkillLayout.SlowTime);
        Assert.Equal(0.7f, play.World.Time.timeScale);
        Assert.True(hub.zamaniYavaslatmaAktif);
        var sparkle = hub.Settings.player!.transform.GetChild(SkillLayout.SkillEffect).GetComponent<ParticleSystem>()!;
        Assert.True(sparkle.gameObject.activeSelf);
        Assert.Equal(SkillColours.SlowTimeSparkle, sparkle.startColor);

        // 2.8 s of skill at 1.4 times real time: gone after two real seconds.
        play.Game.Pump(1.8f);
        // At 1.4 times real speed 1.8 s have used 2.52 s of the 2.8. Another 0.4 s brings that to
        // 3.08, past the end.
        Assert.True(hub.Skills.skillAktif);
        play.Game.Pump(0.4f);
        Assert.False(hub.Skills.skillAktif);
        Assert.Equal(1f, play.World.Time.timeScale);
        Assert.False(hub.zamaniYavaslatmaAktif);
        // Two flags of nearly the same name, one on the hub and one on the skills component, both
        // have to be cleared.
        Assert.False(hub.Skills.zamanYavaslatmaAktif);
        Assert.False(sparkle.gameObject.activeSelf);
    }

    [Fact]
    public void Slow_time_ended_by_the_end_of_a_run_leaves_the_level_clock_stopped()
    {
        using var play = Playing(30f);
        var hub = play.Hub;
        hub.Skills.Skiller(SkillLayout.SlowTime);
        // These three lines imitate the end of a run: the level clock is stopped, the skill's time
        // is set to zero and its slow-time flag is dropped. The next step must then finish the
        // skill without starting the clock again.
        hub.SureAktif = false;
        hub.Skills.skillSaniye = 0f;
        hub.Skills.zamanYavaslatmaAktif = false;
        play.Step();
        Assert.False(hub.Skills.skillAktif);
        Assert.False(hub.SureAktif);
        // A few frames more, to show that normal speed holds and that no game-over panel opens as
        // a result.
        play.Step(3);
        Assert.Equal(1f, play.World.Time.timeScale);
        Assert.All(hub.oyunBittiTablo, panel => Assert.False(panel.activeSelf));
    }

    [Fact]
    public void Fast_run_speeds_the_character_up_until_it_ends()
    {
        using var play = Playing(1f);
        var hub = play.Hub;
        hub.Skills.Skiller(SkillLayout.FastRun);
        // The skill's speed is 20 and the normal one 12.5, which must be back once the second is
        // over.
        Assert.Equal(20f, hub.MyPlayer.MoveSpeed);
        Assert.True(hub.hizliKosSkillAktif);
        play.RunFor(1.2f);
        Assert.Equal(12.5f, hub.MyPlayer.MoveSpeed);
        Assert.False(hub.hizliKosSkillAktif);
    }

    [Fact]
    public void The_sixth_use_of_a_run_hides_the_skill_bar()
    {
        using var play = Playing(0.1f);
        var hub = play.Hub;
        // Ten in stock, more than the six uses of a run, so it is the allowance that runs out and
        // not the stock.
        hub.so.skillAdet[SkillLayout.FastRun] = 10;
        for (var use = 1; use <= 6; use++)
        {
            // Checked before each use, so the bar must still be there for the sixth and go only
            // after it.
            Assert.True(Bar(play).gameObject.activeSelf);
            hub.Skills.Skiller(SkillLayout.FastRun);
            // Twice the skill's 0.1 s, so that each use has ended before the next begins.
            play.RunFor(0.2f);
        }
        Assert.Equal(0, hub.skillHakki);
        Assert.False(Bar(play).gameObject.activeSelf);
    }

    [Fact]
    public void Buttons_with_no_uses_stay_off_after_a_skill_ends()
    {
        using var play = Playing(0.5f);
        var hub = play.Hub;
        hub.so.skillAdet[SkillLayout.Hint] = 0;
        // The single use is spent by the call below, so this button must stay off after the skill,
        // just like the hint that had none.
        hub.so.skillAdet[SkillLayout.FastRun] = 1;
        hub.Skills.Skiller(SkillLayout.FastRun);
        play.RunFor(0.7f);

        Assert.False(SkillButton(play, SkillLayout.Hint).interactable);
        Assert.False(SkillButton(play, SkillLayout.FastRun).interactable);
        Assert.True(SkillButton(play, SkillLayout.Shield).interactable);

        // Called directly, past the disabled button: with no stock it must not start. The
        // allowance stays at 5, the one place having gone to the fast run.
        hub.Skills.Skiller(SkillLayout.Hint);
        Assert.False(hub.Skills.skillAktif);
        Assert.Equal(5, hub.skillHakki);
    }

    [Fact]
    public void The_arrow_opens_and_closes_the_bar_and_rests_between_presses()
    {
        using var play = Playing();
        var hub = play.Hub;
        var arrow = hub.Skills.skillTabloOkYonu!;
        var buttons = Bar(play).GetChild(SkillLayout.Buttons).gameObject;
        Assert.False(buttons.activeSelf);

        arrow.GetComponent<Button>()!.Click();
        // Taking the absolute value first lets a half turn pass whether the angle is reported as
        // 180 or -180.
        Assert.Equal(-180f, MathF.Abs(arrow.transform.localEulerAngles.Z) * -1f, 2);
        Assert.False(arrow.GetComponent<Button>()!.interactable);
        // After 0.4 s the bar is fully open but the arrow still rests; it can be pressed again by
        // 0.8 s.
        play.RunFor(0.4f);
        Assert.True(buttons.activeSelf);
        Assert.Equal(1f, buttons.transform.localScale.X, 3);
        Assert.Equal(1f, Bar(play).GetChild(SkillLayout.Allowance).localScale.Y, 3);
        Assert.False(arrow.GetComponent<Button>()!.interactable);

        play.RunFor(0.4f);
        Assert.True(arrow.GetComponent<Button>()!.interactable);
        arrow.GetComponent<Button>()!.Click();
        // The counter is back at 0 as soon as the closing press is made, while the buttons take
        // until the end of the animation to disappear.
        Assert.Equal(0, hub.Skills.arttir);
        play.RunFor(0.4f);
        Assert.False(buttons.activeSelf);
        Assert.Equal(0f, arrow.transform.localEulerAngles.Z, 2);
    }

    [Fact]
    public void Closing_a_skill_early_ends_it_at_the_next_frame()
    {
        // With 30 s to run, the skill cannot end by itself within the one step taken here, so the
        // end must come from SkillKapat.
        using var play = Playing(30f);
        var hub = play.Hub;
        hub.Skills.Skiller(SkillLayout.SlowTime);
        hub.Skills.SkillKapat();
        play.Step();
        Assert.False(hub.Skills.skillAktif);
        Assert.Equal(1f, play.World.Time.timeScale);
    }
}
