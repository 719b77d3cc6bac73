using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using static ThreeKeys.Game.Characters.CharacterShop;

namespace ThreeKeys.Game.Characters;

/// <summary>A tap on a character card: the character goes into the view with the control that fits it.</summary>
public sealed class SecilenKarakter : Component
{
    public OyunLevel OyunLevel = null!;

    public void SecKarakter(int secilenKarakter)
    {
        var hub = OyunLevel;
        for (var i = 0; i < hub.karakterObje.Length; i++) SetSelection(hub, i, false);
        HideControls(hub);
        if (NameLabel(hub.karakterGorunumTablo) is { } name) name.text = Name(hub, secilenKarakter);
        ApplySkin(hub, hub.CharacterRenderer, secilenKarakter);
        // The menu places the preview beside the shop every frame.
        hub.idKarakter = secilenKarakter;

        if (PartShown(hub, secilenKarakter, LockCover))
        {
            SetColour(hub, secilenKarakter, CardNormal);
            SetSelection(hub, secilenKarakter, true);
            ShowControl(hub, Buy);
            ReklamKarakterleri();
        }
        else
        {
            SetSelection(hub, secilenKarakter, true);
            var inUse = PartShown(hub, secilenKarakter, InUseMarker);
            SetColour(hub, secilenKarakter, inUse ? CardInUse : CardNormal);
            ShowControl(hub, inUse ? InUse : Use);
        }
    }

    /// <summary>Characters 18 and 19 are got by watching an ad, not bought.</summary>
    public void ReklamKarakterleri()
    {
        if (!IsAdCharacter(OyunLevel.idKarakter)) return;
        ShowControl(OyunLevel, Buy, false);
        ShowControl(OyunLevel, WatchAd);
    }
}
