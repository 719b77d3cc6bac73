using ThreeKeys.Platform;

namespace ThreeKeys.Game.Characters;

/// <summary>
/// The hats, hair, robes and armour of every character on one model, by character id; the model shows only
/// the outfit of the skin it wears.
/// </summary>
public sealed class WornOutfit : Component
{
    public GameObject[][] Outfits = [];
    public int Worn { get; private set; } = -1;

    public void Wear(int id)
    {
        for (var i = 0; i < Outfits.Length; i++)
            foreach (var piece in Outfits[i]) piece.SetActive(i == id);
        Worn = id;
    }
}
