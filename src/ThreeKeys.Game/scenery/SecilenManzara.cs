using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.Scenery;

/// <summary>The use buttons of the landscape cards: selects an owned landscape and applies its look.</summary>
public sealed class SecilenManzara : Component
{
    public const int Island = 0;
    public const int Meadow = 1;
    public const int Canyon = 2;
    public const int Desert = 3;
    public const int Count = 4;

    public OyunLevel OyunLevel = null!;
    /// <summary>Shown while the meadow is selected: the notes on the snowy weather cards.</summary>
    public GameObject[] desertKarliButonKapali = Array.Empty<GameObject>();

    private int manzaraEsit;

    public void SecManzara(int secManzara)
    {
        var hub = OyunLevel;
        var weather = hub.SecilenHavaDurumu;
        manzaraEsit = secManzara;
        weather.colSesiAktif = false;
        LandscapeCards.Card(hub, secManzara)?.GetComponent<Animator>()?.SetTrigger("SatinAl");
        Covers(true);
        if (secManzara is >= Island and <= Desert) ManzaraCagir();
        hub.Settings.PlayClick();
        switch (hub.so.manzaraId)
        {
            case Island: weather.Ada(); Covers(false); break;
            case Meadow: weather.Cayir(); break;
            case Canyon: weather.Kanyon(); Covers(false); break;
            case Desert:
                weather.Desert();
                if (hub.so.havaDurumuId is 0 or 6) weather.colSesiAktif = true;
                Covers(false);
                break;
        }
    }

    /// <summary>Marks the card being selected, shows its scenery, stores it and saves.</summary>
    public void ManzaraCagir()
    {
        var hub = OyunLevel;
        LandscapeCards.Apply(hub, manzaraEsit, hideBuyOfOwned: false);
        hub.so.manzaraId = manzaraEsit;
        hub.SaveManager.Save(hub.so);
    }

    private void Covers(bool active)
    {
        foreach (var cover in desertKarliButonKapali) cover?.SetActive(active);
    }
}
