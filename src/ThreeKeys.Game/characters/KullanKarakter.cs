/*
 * Makes the character last shown in the view, hub.idKarakter, the one in use: it redraws the cards
 * and controls, stores the id in hub.so, dresses both models and saves.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using static ThreeKeys.Game.Characters.CharacterShop;

namespace ThreeKeys.Game.Characters;

/// <summary>The view's use control: the shown character becomes the one in use, on the menu and the playing model.</summary>
public sealed class KullanKarakter : Component
{
    public OyunLevel OyunLevel = null!;

    private int karakterIdEsit;

    public void KarakterKullan1()
    {
        var hub = OyunLevel;
        karakterIdEsit = hub.idKarakter;
        hub.Settings.PlayClick();
        HideControls(hub);
        // Every card is reset because the one used before is not looked up; this has to come
        // before the marking below, or it would wipe it.
        for (var i = 0; i < hub.karakterObje.Length; i++)
        {
            ShowPart(hub, i, InUseMarker, false);
            SetColour(hub, i, CardNormal);
        }
        SetColour(hub, karakterIdEsit, CardInUse);
        SetSelection(hub, karakterIdEsit, true);
        ShowPart(hub, karakterIdEsit, InUseMarker, true);
        ShowControl(hub, InUse);
        hub.so.karakterId = karakterIdEsit;
        ApplySkin(hub, hub.CharacterRenderer, karakterIdEsit);
        ApplySkin(hub, hub.CharacterRendererGame, karakterIdEsit);
        hub.SaveManager.Save(hub.so);
    }
}
