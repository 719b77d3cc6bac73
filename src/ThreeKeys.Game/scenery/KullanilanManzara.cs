using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Scenery;

/// <summary>At start-up: the stored landscape on the cards and in the world; owned cards lose their buy element.</summary>
public sealed class KullanilanManzara : Component
{
    public OyunLevel OyunLevel = null!;

    private int aktifManzara;

    public void ManzaraKullanimda()
    {
        var hub = OyunLevel;
        aktifManzara = hub.so.manzaraId;
        LandscapeCards.Apply(hub, aktifManzara, hideBuyOfOwned: true);
    }
}
