/*
 * Holds the fixed list of promotions shared by the cards and the banners. HouseAds.NextPromo walks
 * through it by a counter and HouseBanner.Promo by elapsed time, both wrapping at its length, so
 * it must never be empty.
 */
namespace ThreeKeys.Desktop.Ads;

/// <summary>
/// A new value needs its own case in HousePictures.Draw, or its box stays unpainted.
/// </summary>
public enum HousePicture { Landscape, Character, Wheel }

/// <summary>What a house ad promotes: one of the game's own features, with its picture and words.</summary>
public sealed record HousePromo(HousePicture Picture, string Title, string Line, string Banner)
{
    public static readonly HousePromo[] All =
    {
        new(HousePicture.Landscape, "Snowy Peaks", "Run the mazes under falling snow. A new world waits in WORLDS.",
            "New world: Snowy Peaks - open WORLDS"),
        new(HousePicture.Character, "Meet the explorers", "Twenty characters to collect. Two of them come free with a video!",
            "Collect all twenty explorers in the SHOP"),
        new(HousePicture.Wheel, "Spin the wheel", "A free spin every day: coins, energy, skills and a rare character.",
            "Your free daily spin is waiting - SPIN"),
    };
}
