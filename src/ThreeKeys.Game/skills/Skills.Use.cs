/*
 * Starts a skill and switches on its effect, display and sound. Skiller is the entry: once a use
 * is known to be owned, Begin charges it and fills skills, skillSaniye and skillAktif, Effect
 * changes the player, the time scale or the hub's flags, and ShowTimerBar draws the countdown.
 * skilleriCagir later reads that state and ends the skill. Begin also locks the buttons, which
 * keeps a second skill from being started through them while one runs. Skill indices go straight
 * into arrays, so callers must pass 0 to 5.
 */
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Missions;
using ThreeKeys.Game.Player;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Skill;

public sealed partial class Skills
{
    public const string GuideTag = "navmeshyolgosterici";
    public const float SlowTimeScale = 0.7f;
    public const float FastRunSpeed = 20f;
    public const float ExtraJumpHeight = 1.8f;
    /// <summary>
    /// End writes this back after an extra jump, so it has to stay equal to the player's ordinary
    /// jump height.
    /// </summary>
    public const float NormalJumpHeight = 1.6f;
    public const float HealthEffectScale = 0.45f;

    /// <summary>Uses a skill: one owned use and one of the run's allowance, then its effect.</summary>
    public void Skiller(int skill)
    {
        // Comes before the ownership check, so the tutorial counter moves even when no use is
        // left.
        if (skill != SkillLayout.Health && !PlayerPrefs.HasKey(PrefKeys.Egitim)) TutorialStep();
        var so = OyunLevel.so;
        if (so.skillAdet[skill] >= 1 && !HealthFull(skill))
        {
            // Begin must run before ShowTimerBar, which reads the seconds it stores.
            Begin(skill);
            Effect(skill);
            if (skill != SkillLayout.Health) ShowTimerBar(skill);
            Sound(skill == SkillLayout.Health ? SkillLayout.HealthSound : SkillLayout.UseSound);
            // Uses count toward the mission only once the tutorial key exists, and stop counting
            // when the counter has passed the limit.
            if (PlayerPrefs.HasKey(PrefKeys.Egitim) && so.hedefGorevlerAdet[MissionLine.Skill.Index] <= Mission.SkillUsesCounted) OyunLevel.Mission.MissionSkill();
        }
        SkillHakkiBitti();
        OyunLevel.SaveManager.Save(so);
    }

    private void TutorialStep()
    {
        var tutorial = OyunLevel.Egitim;
        tutorial.sonEgitim++;
        // Only the step from 0 to 1 calls kullanilanSkill, and the counter then goes on to 2; a
        // later call makes it 3 and returns here.
        if (tutorial.sonEgitim != 1) return;
        tutorial.kullanilanSkill();
        tutorial.sonEgitim++;
    }

    private bool HealthFull(int skill)
    {
        var hp = OyunLevel.Hp;
        // Other skills leave before the health points are compared, so a full bar blocks the
        // health skill alone.
        if (skill != SkillLayout.Health || hp.hpMiktar < hp.hpMiktaraEsittir) return false;
        Debug.Info("Can Full");
        return true;
    }

    private void Begin(int skill)
    {
        var so = OyunLevel.so;
        var bar = Parts;
        OyunLevel.skillHakki--;
        if (bar.Allowance is { } allowance) allowance.text = OyunLevel.skillHakki.ToString();
        SetButtons(false);
        so.skillAdet[skill]--;
        if (bar.CountLabels[skill] is { } count) count.text = so.skillAdet[skill].ToString();
        // For health this is not the length of an effect, only the time the buttons stay locked.
        skillSaniye = so.skillDegerler[skill];
        if (bar.TimerLabels[skill] is { } timer)
        {
            timer.text = SecondsText.Of(skillSaniye);
            timer.gameObject.SetActive(true);
        }
        skills = skill;
        skillAktif = true;
    }

    private void Effect(int skill)
    {
        var hub = OyunLevel;
        switch (skill)
        {
            case SkillLayout.Hint:
                hub.MyPlayer.YolGostericiNavmesh();
                // The guide is looked up by tag after the player call, and the reference is kept
                // so that End can destroy it.
                navmeshYolGostericiObje = FindWithTag(GuideTag);
                hub.navmeshRenkAktif = true;
                break;
            case SkillLayout.Health:
                hub.Hp.hpMiktar++;
                if (hub.Hp.Fill is { } fill) fill.fillAmount += Hp.PointOfBar;
                hub.hpSpriteAni?.SetTrigger("Hp_Doldur");
                HealthEffect();
                break;
            case SkillLayout.SlowTime:
                Time.timeScale = SlowTimeScale;
                zamanYavaslatmaAktif = true;
                // skilleriCagir reads this hub flag, not the field above, to choose the double
                // drain.
                hub.zamaniYavaslatmaAktif = true;
                ShowSparkle(SkillColours.SlowTimeSparkle);
                break;
            case SkillLayout.FastRun:
                hub.MyPlayer.MoveSpeed = FastRunSpeed;
                hub.hizliKosSkillAktif = true;
                ShowSparkle(SkillColours.FastRunSparkle);
                break;
            case SkillLayout.Shield:
                RaiseShield();
                break;
            case SkillLayout.ExtraJump:
                hub.MyPlayer.jumpHeight = ExtraJumpHeight;
                hub.ekstraZiplamaAktif = true;
                hub.ekstraZiplamaKullaniliyor = true;
                hub.ziplamaAdet = 0;
                break;
        }
    }

    /// <summary>The refill effect, lying on its back at the character's feet and carried with it.</summary>
    private void HealthEffect()
    {
        if (OyunLevel.hpEfekt is not { } template || OyunLevel.Settings.player is not { } player) return;
        var root = player.transform;
        var effect = Instantiate(template, root.position, Rotations.Euler(-90f, 0f, 0f));
        effect.transform.SetParent(root, worldPositionStays: true);
        // Set after parenting, because keeping the world pose makes SetParent recompute the local
        // scale.
        effect.transform.localScale = new Vector3(HealthEffectScale, HealthEffectScale, HealthEffectScale);
    }

    private void ShowSparkle(Color colour)
    {
        if (Parts.SkillEffect is not { } sparkle) return;
        // Coloured before it is switched on, so the first particles already carry the tint.
        sparkle.startColor = colour;
        sparkle.gameObject.SetActive(true);
    }

    /// <summary>The shield takes the next hit: the bubble round the body, or the overlay in first-person view.</summary>
    private void RaiseShield()
    {
        var hub = OyunLevel;
        var bar = Parts;
        hub.canAzalmaKapali = false;
        hub.kalkanAktif = true;
        // skilleriCagir ends the shield as soon as this falls below 1, so it must be set before
        // the next countdown call.
        hub.kalkanHp = 1;
        // The icon goes when the shield breaks; a new shield brings it back.
        bar.ShieldIcon?.SetActive(true);
        if (bar.ShieldFill is { } fill) fill.fillAmount = 1f;
        if (bar.FirstPersonShield is { } overlay && hub.kalkanFps.Length > 0) overlay.sprite = hub.kalkanFps[0];
        // The view is read once, when the shield goes up; this method does not follow a later
        // change of view.
        var firstPerson = hub.Settings.fps == 1;
        if (firstPerson)
        {
            bar.ShieldBubble?.SetActive(false);
            bar.FirstPersonShield?.gameObject.SetActive(true);
        }
        else
        {
            if (bar.ShieldBubble is { } bubble)
            {
                bubble.SetActive(true);
                var shell = bubble.transform;
                // Switching on the bubble does not wake children that are themselves inactive, so
                // each is switched on too.
                for (var i = 0; i < shell.childCount; i++) shell.GetChild(i).gameObject.SetActive(true);
            }
            bar.FirstPersonShield?.gameObject.SetActive(false);
        }
    }

    private void ShowTimerBar(int skill)
    {
        var bar = Parts;
        bar.TimerBar?.SetActive(true);
        if (bar.TimerSlider is { } slider)
        {
            // The maximum goes first because a slider clamps its value: with an old maximum of 5,
            // a value of 12 would be cut to 5.
            slider.maxValue = OyunLevel.so.skillDegerler[skill];
            slider.value = skillSaniye;
        }
        var tint = SkillColours.TimerTint[skill];
        if (bar.TimerFill is { } fill) fill.color = tint;
        if (bar.TimerIcon is not { } icon) return;
        icon.color = tint;
        var entry = SkillColours.TimerIcon[skill];
        // An entry of -1, or one past the end of the icon table, leaves the previous sprite in
        // place.
        if (entry >= 0 && entry < OyunLevel.skillIkonlar.Length) icon.sprite = OyunLevel.skillIkonlar[entry];
    }

    private void Sound(int entry)
    {
        var sounds = OyunLevel.Settings.normalSes;
        // An index past the end of the table or an empty entry plays nothing.
        if (entry < sounds.Length) sounds[entry]?.Play();
    }
}
