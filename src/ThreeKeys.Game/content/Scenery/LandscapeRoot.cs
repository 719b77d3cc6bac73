using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Scenery;

/// <summary>A world's landscape root: makes its scenery from the template the first time it is asked to.</summary>
internal sealed class LandscapeRoot : Component
{
    public int Landscape;
    public Material[] Slots = [];

    public bool IsMade { get; private set; }

    /// <summary>Makes the scenery under this root unless it is made.</summary>
    public void Make()
    {
        if (IsMade) return;
        IsMade = true;
        SceneryTemplates.Fill(gameObject, Landscape, Slots);
    }

    /// <summary>An empty root in this one's place; this one goes, with its scenery, at the end of the frame.</summary>
    public GameObject PutAway()
    {
        var empty = SceneryTemplates.EmptyRoot(World, Landscape, Slots);
        empty.SetActive(gameObject.activeSelf);
        World.Destroy(gameObject);
        return empty;
    }
}
