/*
 * Handles the pause page's buttons, which all arrive as a number at OyunuDurdur. Pausing and
 * resuming mirror each other: the play controls, the page, the time scale, the warning sound and
 * the player's own pause state change together. The restart offer only opens a panel; the energy
 * is spent when that panel's button calls yenidenBaslaGame. Leaving the run and the advert
 * counters are in the other half of the class.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Player;

/// <summary>The pause page and the ways out of a run: resume, the restart offer, back to the menu.</summary>
public sealed partial class GamePauseScript : Component
{
    public const int WarningSound = 19;
    public const float SlowTimeScale = 0.7f;
    private const float WarningFrom = 0.1f;
    private const float WarningUpTo = 10f;
    /// <summary>
    /// Hidden by Pause and shown by Resume. These are the display's slots; PlayControls switches
    /// the faces inside them, so resuming doesn't force touch controls on a keyboard player.
    /// </summary>
    private static readonly int[] Controls = { HudLayout.Joystick, HudLayout.JumpButton, HudLayout.TouchField };

    public Menu Menu = null!;
    public OyunLevel OyunLevel = null!;

    private Transform Hud => Menu.uiObjeler[MenuLayout.InGame].transform;

    /// <summary>
    /// Plays the click for any number, then acts on 0 to 6; other numbers do nothing more. 4 and 5
    /// swap the two pause pages, and 6 closes the restart offer without spending energy.
    /// </summary>
    public void OyunuDurdur(int islemler)
    {
        OyunLevel.Settings.PlayClick();
        switch (islemler)
        {
            case 0: Pause(); break;
            case 1: Resume(); break;
            case 2: RestartOffer(); break;
            case 3: BackToMenu(); break;
            case 4:
                HudChild(HudLayout.PausePage, false);
                HudChild(HudLayout.SecondPausePage, true);
                break;
            case 5:
                HudChild(HudLayout.PausePage, true);
                HudChild(HudLayout.SecondPausePage, false);
                break;
            case 6:
                Menu.uiObjeler[MenuLayout.EnergyCost].SetActive(false);
                break;
        }
    }

    private void Pause()
    {
        foreach (var control in Controls) HudChild(control, false);
        HudChild(HudLayout.PausePage, true);
        Time.timeScale = 0f;
        if (OyunLevel.SureAktif && WarningTime) Warning()?.Stop();
        OyunLevel.MyPlayer.EscapePaused(true);
    }

    private void Resume()
    {
        foreach (var control in Controls) HudChild(control, true);
        HudChild(HudLayout.PausePage, false);
        // A pause over the tutorial's explaining page gives the world back to that page, still.
        if (OyunLevel.Egitim is { HoldsWorld: true }) Time.timeScale = 0f;
        else Time.timeScale = OyunLevel.zamaniYavaslatmaAktif ? SlowTimeScale : 1f;
        if (WarningTime) Warning()?.Play();
        OyunLevel.MyPlayer.EscapePaused(false);
    }

    private void RestartOffer()
    {
        // Having exactly LevelCost is enough. yenidenBaslaGame checks the energy again before it
        // spends it.
        if (OyunLevel.simdikiEnerji < Rewards.EnergyReward.LevelCost)
        {
            Menu.uiObjeler[MenuLayout.InGameNoEnergy].SetActive(true);
            return;
        }
        var cost = Menu.uiObjeler[MenuLayout.EnergyCost];
        cost.SetActive(true);
        // The panel is shared with the next-level offer, so one confirm button is shown and the
        // other hidden each time it opens.
        ChildPath.Object(cost.transform, [RestartConfirm])?.SetActive(true);
        ChildPath.Object(cost.transform, [NextLevelConfirm])?.SetActive(false);
    }

    /// <summary>
    /// True above 0.1 and up to 10 inclusive: 10 counts, 10.5 and 0.1 don't.
    /// </summary>
    private bool WarningTime => OyunLevel.yildizSure > WarningFrom && OyunLevel.yildizSure <= WarningUpTo;

    private Platform.Audio.AudioSource? Warning()
    {
        var sounds = OyunLevel.Settings.normalSes;
        // Null when the list has fewer than 20 sounds; callers then skip the sound.
        return sounds.Length > WarningSound ? sounds[WarningSound] : null;
    }

    private void HudChild(int index, bool active)
    {
        var hud = Hud;
        // An index past the display's last child is ignored.
        if (index < hud.childCount) hud.GetChild(index).gameObject.SetActive(active);
    }
}
