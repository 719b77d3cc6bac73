/*
 * Carries out actions on the character: manual rise and sink, the gravity switch, the torch, the
 * guide arrow, and locking the pause and torch buttons. The lift and torch methods leave state for
 * later steps: Update turns the lift flags into movement, Move applies gravity, and
 * KarakterAnimasyon chooses its flags by mesaleAcikKapali.
 */
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Player;

public sealed partial class MyPlayer
{
    public const int TorchSound = 7;
    private static readonly Color TorchOnTint = new(0.9f, 0.9f, 0.9f);
    private static readonly Color TorchOffTint = new(0.6f, 0.6f, 0.6f);

    /// <summary>1 start rising, 2 start sinking, 3 stop; 4 switches gravity off and back on.</summary>
    public void YukseltmeAlcatma(int sayi)
    {
        switch (sayi)
        {
            // Starting one direction does not clear the other; with both flags set, the two moves
            // in Update cancel out until 3 clears them.
            case 1: yukariHareket = true; break;
            case 2: AsagiHareket = true; break;
            case 3:
                yukariHareket = false;
                AsagiHareket = false;
                break;
            case 4:
                arttir++;
                // Odd calls switch gravity off, even calls switch it on. The vertical speed is
                // zeroed too, since Move would otherwise keep applying the speed already gained.
                if (arttir % 2 == 1)
                {
                    gravity = 0f;
                    velocity.Y = 0f;
                }
                else
                {
                    gravity = -90f;
                    velocity.Y = GroundedFall;
                }
                break;
        }
    }

    /// <summary>0 disables, 1 enables the pause and torch buttons; only a change is applied.</summary>
    public void DurdurFlashButton(int butonAcikKapali)
    {
        // Stepping and Standing call this frame after frame, so the two flags let a request
        // through only when it differs from the last one applied. Both start true, so the first
        // call takes effect whichever it is; after a 0, another 0 is ignored and a 1 is applied.
        if (butonAcikKapali == 0 && aktif_0)
        {
            SetDisplayButtons(false);
            aktif_0 = false;
            aktif_1 = true;
        }
        else if (butonAcikKapali == 1 && aktif_1)
        {
            SetDisplayButtons(true);
            aktif_1 = false;
            aktif_0 = true;
        }
    }

    private void SetDisplayButtons(bool usable)
    {
        var hud = Hud.transform;
        foreach (var child in PauseAndTorch)
            if (child < hud.childCount && hud.GetChild(child).GetComponentInChildren<Button>(includeInactive: true) is { } button)
                button.interactable = usable;
    }

    internal static readonly int[] PauseAndTorch = { HudLayout.PauseButton, HudLayout.TorchButton };

    /// <summary>Lights or puts out the torch of the current view.</summary>
    public void FlasLight()
    {
        Settings.PlayClick();
        var lit = flasLight == 0;
        if (TorchIcon() is { } icon) icon.color = lit ? TorchOnTint : TorchOffTint;
        if (lit)
        {
            // Both torches take the weather's strength: a change of view swaps the lit one.
            SetTorchLight(mesale);
            SetTorchLight(fpsMesale);
            if (Settings.tps == 1) mesale?.SetActive(true);
            else if (Settings.fps == 1) fpsMesale?.SetActive(true);
            if (TorchSource() is { } sound) sound.Play();
        }
        else
        {
            // Both torches go out, because the view may have changed since one was lit.
            mesale?.SetActive(false);
            fpsMesale?.SetActive(false);
            TorchSource()?.Stop();
        }
        mesaleAcikKapali = lit;
        flasLight = lit ? 1 : 0;
        // On landing, ProbeGround clears only the jump flag that matches the torch state. After a
        // switch in mid-air the other flag would stay set, so both are cleared here.
        Body?.SetBool("Zipla", false);
        Body?.SetBool("TorchJump", false);
    }

    private void SetTorchLight(GameObject? torch)
    {
        if (torch?.GetComponentInChildren<Light>(includeInactive: true) is { } flame) flame.intensity = OyunLevel.SecilenHavaDurumu.TorchLight;
    }

    /// <summary>The hint skill's guide arrow, made where the character stands.</summary>
    public void YolGostericiNavmesh()
    {
        if (navmeshObject is null) return;
        var arrow = Instantiate(navmeshObject);
        arrow.transform.localPosition = transform.localPosition;
        arrow.transform.localRotation = transform.localRotation;
    }

    private Image? TorchIcon()
    {
        var hud = Hud.transform;
        if (hud.childCount <= HudLayout.TorchButton) return null;
        var button = hud.GetChild(HudLayout.TorchButton);
        // Each level is checked before it is entered; a display without this icon gives null and
        // FlasLight skips the tint.
        return button.childCount > 0 && button.GetChild(0).childCount > HudLayout.ButtonIcon
            ? button.GetChild(0).GetChild(HudLayout.ButtonIcon).GetComponent<Image>()
            : null;
    }

    private Platform.Audio.AudioSource? TorchSource() =>
        Settings.natureSounds.Length > TorchSound ? Settings.natureSounds[TorchSound] : null;
}
