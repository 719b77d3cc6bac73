/*
 * Brings the shop view back to the character stored in hub.so.karakterId, the reverse of
 * KullanKarakter, which writes that id; nothing is saved here.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using static ThreeKeys.Game.Characters.CharacterShop;

namespace ThreeKeys.Game.Characters;

/// <summary>Shows the character in use: its card, the view's in-use indicator, its name and its skin on both models.</summary>
public sealed class KullanimdaKarakter : Component
{
    public OyunLevel OyunLevel = null!;

    private int karakterIdEsit;

    public void KarakterKullaniliyor()
    {
        var hub = OyunLevel;
        karakterIdEsit = hub.so.karakterId;
        HideControls(hub);
        for (var i = 0; i < hub.karakterObje.Length; i++)
        {
            ShowPart(hub, i, InUseMarker, false);
            SetSelection(hub, i, false);
            SetColour(hub, i, CardNormal);
        }
        SetColour(hub, karakterIdEsit, CardInUse);
        SetSelection(hub, karakterIdEsit, true);
        ShowPart(hub, karakterIdEsit, InUseMarker, true);
        // The cover goes without a look at satinAlindi, so SecKarakter, which reads the cover,
        // will offer no buy control for this card.
        ShowPart(hub, karakterIdEsit, LockCover, false);
        ShowControl(hub, InUse);
        // Use and buy act on idKarakter, so it has to follow the view back to this character.
        hub.idKarakter = karakterIdEsit;
        if (NameLabel(hub.Menu.uiObjeler[MenuLayout.CharacterNameStrip]) is { } name) name.text = Name(hub, karakterIdEsit);
        ApplySkin(hub, hub.CharacterRenderer, karakterIdEsit);
        ApplySkin(hub, hub.CharacterRendererGame, karakterIdEsit);
    }
}
