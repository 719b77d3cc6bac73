/*
 * Counts the running skill down and takes its effect back when the time is up. skilleriCagir
 * subtracts one frame's time per call, refreshes the slider and label, and at zero frees the
 * buttons, clears the running state and calls End. It works on skills, skillSaniye and skillAktif
 * as Begin set them. The cases in End answer those in Effect, so a new timed skill needs one in
 * both.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Player;

namespace ThreeKeys.Game.Skill;

public sealed partial class Skills
{
    /// <summary>Runs the running skill down; at zero it ends and the buttons come back.</summary>
    public void skilleriCagir()
    {
        if (!skillAktif) return;
        var bar = Parts;
        // While the tutorial explains the first skill the world stands still, but the skill runs out on real time.
        var explaining = OyunLevel.Egitim.SkillAnlatiliyor;
        var elapsed = explaining ? Time.unscaledDeltaTime : Time.deltaTime;
        // Slow time drains at double rate: with the time scale at 0.7 that is 1.4 skill seconds
        // per real second, so 7 seconds last 5.
        skillSaniye -= OyunLevel.zamaniYavaslatmaAktif && !explaining ? 2f * elapsed : elapsed;
        if (bar.TimerSlider is { } slider) slider.value = skillSaniye;
        if (skills >= 0 && bar.TimerLabels[skills] is { } label) label.text = SecondsText.Of(skillSaniye);
        if (skills == SkillLayout.Shield && OyunLevel.kalkanHp < 1)
        {
            // Zero passes the check below in this same call, so a broken shield ends at once
            // whatever time it had left.
            skillSaniye = 0f;
            OyunLevel.kalkanKirilmaSayi = 0;
        }
        if (skillSaniye > 0f) return;

        // Unlocks the whole row; skillerAktif below locks the buttons again whose skill has no
        // uses left.
        SetButtons(true);
        if (skills >= 0) bar.TimerLabels[skills]?.gameObject.SetActive(false);
        // Kept because skills is cleared before End, which still needs the index.
        var ended = skills;
        skills = -1;
        skillAktif = false;
        End(ended);
        skillerAktif();
        if (explaining) EgitimDevam();
    }

    private void End(int skill)
    {
        var hub = OyunLevel;
        var bar = Parts;
        switch (skill)
        {
            case SkillLayout.Hint:
                if (navmeshYolGostericiObje is { } guide) Destroy(guide);
                navmeshYolGostericiObje = null;
                break;
            case SkillLayout.SlowTime:
                // The level clock runs on through slow time; a run that ended meanwhile keeps its clock stopped.
                Time.timeScale = 1f;
                zamanYavaslatmaAktif = false;
                hub.zamaniYavaslatmaAktif = false;
                HideSparkle();
                break;
            case SkillLayout.FastRun:
                // Restores a constant, not the speed found when the skill began, so a speed set
                // elsewhere in the meantime is overwritten.
                hub.MyPlayer.MoveSpeed = MyPlayer.WalkingSpeed;
                hub.hizliKosSkillAktif = false;
                HideSparkle();
                break;
            case SkillLayout.Shield:
                hub.canAzalmaKapali = true;
                hub.kalkanAktif = false;
                bar.ShieldIcon?.SetActive(false);
                bar.ShieldBubble?.SetActive(false);
                bar.FirstPersonShield?.gameObject.SetActive(false);
                hub.kalkanKirilmaSayi = 0;
                break;
            case SkillLayout.ExtraJump:
                hub.MyPlayer.jumpHeight = NormalJumpHeight;
                hub.ekstraZiplamaAktif = false;
                hub.ekstraZiplamaKullaniliyor = false;
                break;
        }
        if (skill != SkillLayout.Health) bar.TimerBar?.SetActive(false);
        Sound(SkillLayout.EndSound);
    }

    private void HideSparkle() => Parts.SkillEffect?.gameObject.SetActive(false);
}
