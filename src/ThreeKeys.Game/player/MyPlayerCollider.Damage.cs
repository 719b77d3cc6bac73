/*
 * Applies a hit and its visible and audible effects. canVurusAzalma sends the hit to the shield or
 * to health, then checks for zero health and either finishes the run or, when bolumCagir is 0,
 * respawns the character. The helpers at the end look up display parts and sounds and tolerate
 * missing ones, so the counts change even if an effect cannot be shown.
 */
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Player;

public sealed partial class MyPlayerCollider
{
    public const float TutorialRespawnHeight = 18.742f;
    public const int TutorialRespawnHealth = 2;
    public const int HitSound = 10;
    public const int ShieldBreakSound = 14;
    private const int ShieldBubble = 6;
    private const int BrokenShield = 4;

    /// <summary>Takes one hit: the shield absorbs it, or a point of health goes; the last point ends the run.</summary>
    public void canVurusAzalma()
    {
        var hp = OyunLevel.Hp;
        if (hp.hpMiktar > 0)
        {
            if (OyunLevel.kalkanAktif) ShieldTakesHit();
            else if (OyunLevel.canAzalmaKapali) HealthTakesHit(hp);
        }
        // Also reached when health was already zero on entry, so a further hit requests the ending
        // again.
        if (hp.hpMiktar != 0) return;
        if (OyunLevel.bolumCagir != 0) OyunLevel.GameOver.FinishActive();
        else TutorialRespawn(hp);
    }

    private void ShieldTakesHit()
    {
        OyunLevel.kalkanHp -= 1;
        CameraShake();
        var bubble = PlayerChild(ShieldBubble);
        if (OyunLevel.kalkanHp <= 0)
        {
            HudChild(HudLayout.ShieldIcon)?.SetActive(false);
            bubble?.SetActive(false);
            OyunLevel.kalkanAktif = false;
        }
        OyunLevel.kalkanKirilmaSayi = BrokenShield;
        // The shield's count and flags are already updated, so a missing bubble costs only the
        // sound and the shards.
        if (bubble is null) return;
        var parts = bubble.transform;
        for (var i = 0; i < parts.childCount; i++) parts.GetChild(i).gameObject.SetActive(false);
        Effect(ShieldBreakSound);
        if (OyunLevel.Settings.tps != 1 || OyunLevel.kalkanKirilma is not { } shard || parts.childCount < 4) return;
        // The first three shards share part 2's position but take the rotations of parts 0 to 2;
        // the fourth uses part 3's own. Hence the test for four parts above.
        var at = parts.GetChild(2).position;
        for (var i = 0; i < 3; i++) Instantiate(shard, at, parts.GetChild(i).rotation);
        Instantiate(shard, parts.GetChild(3).position, parts.GetChild(3).rotation);
    }

    private void HealthTakesHit(Hp hp)
    {
        hp.hpMiktar -= 1;
        // Leaves the body free to slide along X and Z; RecoverFromKnockBack freezes it fully
        // again.
        if (Player.rb is { } body) body.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        // Subtracts one share rather than recomputing, so the bar must already match the health:
        // three points at 0.426 become two at 0.284.
        if (hp.Fill is { } fill) fill.fillAmount -= Hp.PointOfBar;
        HudChild(HudLayout.HealthLoss)?.GetComponent<Animator>()?.SetTrigger("AzalanHp");
        CameraShake();
        Effect(HitSound);
    }

    /// <summary>The tutorial never ends on a hit: the character goes back to its last checkpoint.</summary>
    private void TutorialRespawn(Hp hp)
    {
        var player = Player;
        // The controller is off while the position is set directly, so the jump is a placement and
        // not a controller move. Only X and Z come from the checkpoint; the height is fixed.
        player.controller.enabled = false;
        transform.localPosition = new Vector3(player.EgitimPos.X, TutorialRespawnHeight, player.EgitimPos.Z);
        hp.hpMiktar = TutorialRespawnHealth;
        if (hp.Fill is { } fill) fill.fillAmount = TutorialRespawnHealth * Hp.PointOfBar;
        player.controller.enabled = true;
    }

    /// <summary>"KameraHit" on the player root's child 1, child 0.</summary>
    private void CameraShake()
    {
        var view = PlayerChild(1)?.transform;
        if (view is { childCount: > 0 }) view.GetChild(0).GetComponent<Animator>()?.SetTrigger("KameraHit");
    }

    private GameObject? PlayerChild(int index)
    {
        var root = OyunLevel.Settings.player?.transform;
        return root is not null && root.childCount > index ? root.GetChild(index).gameObject : null;
    }

    private GameObject? HudChild(int index)
    {
        var hud = OyunLevel.Menu.uiObjeler[MenuLayout.InGame].transform;
        return hud.childCount > index ? hud.GetChild(index).gameObject : null;
    }

    private void Effect(int entry)
    {
        var sounds = OyunLevel.Settings.normalSes;
        if (entry < sounds.Length) sounds[entry]?.Play();
    }
}
