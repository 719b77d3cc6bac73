/*
 * Returns the player to the run after a revive offer and switches the enemies on or off.
 * ReklamDirilme restarts the stage, gives back controls and health, and raises the protection flag
 * that Koruma later times out from Update. The end of a run uses the same enemy helpers the other
 * way, calling DusmanlarCalisir(false) and then zombiAnimasyonDurdur.
 */
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Navigation;

namespace ThreeKeys.Game.LevelFlow;

public sealed partial class OyunBitti
{
    /// <summary>The revive: the current stage again, five seconds of protection, the enemies back at work.</summary>
    public void ReklamDirilme()
    {
        var hub = OyunLevel;
        if (hub.YildizAdet <= 2)
        {
            PlayerLink.MobileInputs(hub, true);
            Offer.SetActive(false);
            GameOver.AsamayiYenidenBaslat(hub);
            PlayerLink.Fall(hub, false);
            // Stops the countdown before it reaches zero, which would show the results and record
            // the stars during the revived run.
            reklamSureAktif = false;
            hub.SureAktif = true;
            // Likewise keeps BitisKamerasi from opening the results later.
            kameraAktif = false;
        }
        LevelHud.ShowPlayControls(hub, true);
        if (PlayerLink.HealthAtLeastTwo(hub)) GameOver.SaglikIkiVurus(hub);
        yenidenDirilmeKorumaAktif = true;
        KorumaEfekti(true);
        hub.Settings.normalSes[LevelSounds.StartOrRevive].Play();
        LevelHud.ClockColoursNormal(hub);
        DusmanlarCalisir(true);
        LevelObjects.KeysAndDoors(hub, true);
    }

    /// <summary>The enemies stop walking, running and attacking.</summary>
    public void zombiAnimasyonDurdur()
    {
        Durdur(OyunLevel.zombieEnemy);
        Durdur(OyunLevel.wizardEnemy);
    }

    private static void Durdur(GameObject[] enemies)
    {
        // Covers the first three entries at most, fewer in a shorter array; inactive enemies and
        // those without an Animator are skipped.
        for (var i = 0; i < 3 && i < enemies.Length; i++)
        {
            if (!enemies[i].activeInHierarchy || enemies[i].GetComponentInChildren<Animator>() is not { } animator) continue;
            animator.SetBool("Yuru", false);
            animator.SetBool("Kos", false);
            animator.SetBool("Saldir", false);
        }
    }

    private void DusmanlarCalisir(bool on)
    {
        foreach (var enemy in OyunLevel.zombieEnemy) Agent(enemy, on);
        foreach (var enemy in OyunLevel.wizardEnemy) Agent(enemy, on);
    }

    private static void Agent(GameObject enemy, bool on)
    {
        if (enemy.GetComponent<NavMeshAgent>() is { } agent) agent.enabled = on;
    }
}
