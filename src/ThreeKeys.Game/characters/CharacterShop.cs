using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Characters;

/// <summary>The character shop's cards and view, by their children, and how a skin goes onto a model.</summary>
public static class CharacterShop
{
    public const int Price = 100;
    public const int WheelCharacter = 20;
    public const int FirstAdCharacter = 18;
    public const int SecondAdCharacter = 19;

    /// <summary>Card children.</summary>
    public const int InUseMarker = 1;
    public const int Selection = 2;
    public const int LockCover = 3;

    /// <summary>View children: 0 the name area (its child 0 the name label), then the controls.</summary>
    public const int NameArea = 0;
    public const int Buy = 1;
    public const int Use = 2;
    public const int InUse = 3;
    public const int WatchAd = 4;

    public static readonly Color CardNormal = new(0.06f, 0.06f, 0.06f, 1f);
    public static readonly Color CardInUse = new(0.15f, 0.1f, 0f, 1f);

    public static bool IsAdCharacter(int id) => id is FirstAdCharacter or SecondAdCharacter;

    public static Transform? Card(OyunLevel hub, int id) => id >= 0 && id < hub.karakterObje.Length ? hub.karakterObje[id].transform : null;

    public static void SetColour(OyunLevel hub, int id, Color colour)
    {
        if (Card(hub, id)?.GetComponent<Image>() is { } image) image.color = colour;
    }

    public static void SetSelection(OyunLevel hub, int id, bool chosen)
    {
        if (ChildPath.Find(Card(hub, id), [Selection])?.GetComponent<Image>() is { } image) image.color = chosen ? Color.white : Color.black;
    }

    public static void ShowPart(OyunLevel hub, int id, int child, bool shown) => ChildPath.Object(Card(hub, id), [child])?.SetActive(shown);

    public static bool PartShown(OyunLevel hub, int id, int child) => ChildPath.Object(Card(hub, id), [child])?.activeSelf == true;

    /// <summary>Hides the view's children from the first control to the last.</summary>
    public static void HideControls(OyunLevel hub)
    {
        if (hub.karakterGorunumTablo is not { } view) return;
        var t = view.transform;
        for (var i = Buy; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(false);
    }

    public static void ShowControl(OyunLevel hub, int child, bool shown = true) =>
        ChildPath.Object(hub.karakterGorunumTablo?.transform, [child])?.SetActive(shown);

    public static Text? NameLabel(GameObject? view) => ChildPath.Find(view?.transform, [NameArea, 0])?.GetComponent<Text>();

    public static string Name(OyunLevel hub, int id) => id >= 0 && id < hub.karakterIsim.Length ? hub.karakterIsim[id] : "";

    /// <summary>Puts a character's skin texture on every renderer of a model and dresses it in that character's outfit.</summary>
    public static void ApplySkin(OyunLevel hub, MeshRenderer[] renderers, int id)
    {
        if (id < 0 || id >= hub.CharacterSkin.Length) return;
        var skin = hub.CharacterSkin[id];
        foreach (var renderer in renderers) renderer.sharedMaterial?.SetTexture(Material.BaseMap, skin);
        if (renderers.Length > 0) renderers[0].GetComponentInParent<WornOutfit>()?.Wear(id);
    }
}
