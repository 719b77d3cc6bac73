/*
 * Switches the game between third and first person and remembers the choice. Tps and Fps change
 * the scene, then set the two flags, store them and move a lit torch; GorunumCagir reads the flags
 * back and runs the same scene change without the click or the torch. ThirdPerson and FirstPerson
 * leave the flags alone, so a caller must set them before StoreView writes them.
 */
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Core;

public sealed partial class Settings
{
    private const int BodyChild = 0;
    private const int FirstPersonChild = 1;
    private const int ShieldBubbleChild = 6;
    /// <summary>In-game display child: the first-person shield overlay.</summary>
    private const int FirstPersonShieldOverlay = 14;

    private static readonly Color ViewDimmed = new(0.3f, 0.25f, 0.15f);
    private static readonly Color Highlighted = new(1f, 0.81f, 0.44f);

    public void Tps()
    {
        ThirdPerson();
        PlayClick();
        tps = 1;
        fps = 0;
        StoreView();
        if (OyunLevel.MyPlayer.flasLight == 1) SwapTorch(carried: true);
    }

    public void Fps()
    {
        FirstPerson();
        PlayClick();
        tps = 0;
        fps = 1;
        StoreView();
        // FirstPerson does not touch the torch, so a lit one is moved here; unless flasLight is 1,
        // both torch objects stay as they are.
        if (OyunLevel.MyPlayer.flasLight == 1) SwapTorch(carried: false);
    }

    /// <summary>A lit torch moves to the view chosen: carried by the body, or held in the first-person view.</summary>
    private void SwapTorch(bool carried)
    {
        SetActive(OyunLevel.MyPlayer.mesale, carried);
        SetActive(OyunLevel.MyPlayer.fpsMesale, !carried);
    }

    /// <summary>The stored view, if any; the scene's view otherwise. Stored back either way.</summary>
    private void GorunumCagir()
    {
        if (PlayerPrefs.HasKey(PrefKeys.TpsKayit))
        {
            tps = PlayerPrefs.GetInt(PrefKeys.TpsKayit);
            if (tps == 1) ThirdPerson();
        }
        // Read after the third-person flag, so if both were stored as 1 the first-person view
        // would be the one left showing.
        if (PlayerPrefs.HasKey(PrefKeys.FpsKayit))
        {
            fps = PlayerPrefs.GetInt(PrefKeys.FpsKayit);
            if (fps == 1) FirstPerson();
        }
        StoreView();
    }

    private void ThirdPerson()
    {
        OyunLevel.MyCamera.kameraDuzelt(0);
        SetActive(FirstPersonModel(), false);
        SetActive(PlayerChild(BodyChild), true);
        SetColor(menuTextFps, ViewDimmed);
        SetColor(gameTextTps, Highlighted);
        // The shield's two forms are switched only while it is active; otherwise a change of view
        // would make one appear.
        if (OyunLevel.kalkanAktif) ShowShield(bubble: true);
    }

    private void FirstPerson()
    {
        OyunLevel.MyCamera.kameraDuzelt(1);
        SetActive(FirstPersonModel(), true);
        SetActive(PlayerChild(BodyChild), false);
        SetColor(menuTextFps, Highlighted);
        SetColor(gameTextTps, ViewDimmed);
        if (OyunLevel.kalkanAktif) ShowShield(bubble: false);
    }

    private void StoreView()
    {
        PlayerPrefs.SetInt(PrefKeys.FpsKayit, fps);
        PlayerPrefs.SetInt(PrefKeys.TpsKayit, tps);
    }

    /// <summary>Third person shows the shield bubble round the body; first person the overlay on the display.</summary>
    private void ShowShield(bool bubble)
    {
        SetActive(PlayerChild(ShieldBubbleChild), bubble);
        var hud = OyunLevel.Menu.uiObjeler[MenuLayout.InGame].transform;
        // Index 14 needs at least 15 children; with fewer, only the bubble changes.
        if (hud.childCount > FirstPersonShieldOverlay) hud.GetChild(FirstPersonShieldOverlay).gameObject.SetActive(!bubble);
    }

    /// <summary>
    /// Gives null without a player or a child at that index; SetActive ignores null, so the rest of
    /// the view still switches.
    /// </summary>
    private GameObject? PlayerChild(int index) =>
        player is not null && player.transform.childCount > index ? player.transform.GetChild(index).gameObject : null;

    /// <summary>Child 1, 0, 0, 0 of the player root.</summary>
    private GameObject? FirstPersonModel()
    {
        var t = PlayerChild(FirstPersonChild)?.transform;
        // Takes the first child three times, from 1 to 1/0, 1/0/0 and 1/0/0/0. A level without
        // children makes t null, which ends the loop and gives null.
        for (var depth = 0; depth < 3 && t is not null; depth++) t = t.childCount > 0 ? t.GetChild(0) : null;
        return t?.gameObject;
    }
}
