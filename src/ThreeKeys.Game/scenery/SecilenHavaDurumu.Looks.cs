/*
 * Dresses the scene for the stored landscape. Ada, Cayir, Kanyon and Desert each run ApplyLook for
 * what landscapes have in common (maze materials, menu camera anchor, music) and sesler for the
 * ambience; Ada and Cayir then add what depends on the weather. ApplyLook must come before those
 * additions, because the snowy meadow overwrites the wall and top values it has just set. The
 * colours go into materials held by the hub or shared by renderers, so they stay until another
 * look replaces them.
 */
using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Scenery;

public sealed partial class SecilenHavaDurumu
{
    public const string SeaColour = "Renk";
    public const string OcclusionMap = "_OcclusionMap";

    /// <summary>What a landscape gives the mazes and the menu camera.</summary>
    private readonly record struct LandscapeLook(
        Vector2 WallScale, Vector2 WallOffset, Color Wall, Color Top, Color Door, Vector3 Anchor, float AnchorYaw);

    /// <summary>
    /// The row number is the landscape id given to ApplyLook, which also picks the maze textures,
    /// so rows must keep the order of the ids and a new landscape needs its own row.
    /// </summary>
    private static readonly LandscapeLook[] Looks =
    {
        new(new(10f, 10f), new(0f, -0.5f), new(0.92f, 0.9f, 0.7f), new(0.92f, 0.9f, 0.7f), new(1f, 1f, 1f), new(-488f, 27f, 0f), 0f),
        new(new(9.6f, 9.6f), new(0f, 0.72f), new(0.92f, 0.92f, 0.92f), new(0.1f, 0.7f, 0.2f), new(1f, 1f, 1f), new(243f, 23f, 88f), 160f),
        new(new(11f, 11f), new(0f, 0f), new(0.94f, 0.82f, 0.63f), new(0.94f, 0.9f, 0.63f), new(1f, 0.7f, 0.45f), new(92f, 27f, -230f), -240f),
        new(new(11f, 11f), new(0f, -0.07f), new(1f, 0.85f, 0.6f), new(1f, 0.85f, 0.6f), new(0.68f, 0.6f, 0.48f), new(-234f, 27f, -151f), -133f),
    };

    private static readonly Color Snowy = new(0.93f, 0.93f, 0.93f);

    /// <summary>Island: sandy walls, the sea coloured by the weather.</summary>
    public void Ada()
    {
        sesler();
        ApplyLook(SecilenManzara.Island);
        // A weather without a sea colour leaves the water as it was.
        if (Weather >= denizRenk.Length) return;
        var sea = denizRenk[Weather];
        if (ChildOf(SecilenManzara.Island, 0, 0)?.GetComponent<MeshRenderer>()?.sharedMaterial is { } water)
            water.SetColor(SeaColour, sea);
        // The shallows are the same sea, lighter over the sand.
        if (ChildOf(SecilenManzara.Island, 0, 1)?.GetComponent<MeshRenderer>()?.sharedMaterial is { } shallows)
            shallows.SetColor(SeaColour, new Color(MathF.Min(1f, sea.r * 1.5f + 0.08f), MathF.Min(1f, sea.g * 1.5f + 0.08f), MathF.Min(1f, sea.b * 1.5f + 0.08f)));
    }

    /// <summary>Meadow: green dressing, or the snow dressing with the snowy weathers.</summary>
    public void Cayir()
    {
        sesler();
        ApplyLook(SecilenManzara.Meadow);
        var hub = OyunLevel;
        var m = SecilenManzara.Meadow;
        var grass = hub.cayirGrassTreeMat;
        var textures = hub.cayirTextureler;
        // Only the stored ids 7 and 8 count as snow. For the others the wall and top keep the
        // values ApplyLook gave them, so no step back to green walls is needed here.
        var snow = so.havaDurumuId is 7 or 8;
        if (snow)
        {
            // Entry 4 of the maze textures is the snowy wall, one past the four landscape rows,
            // hence the length check before it replaces the meadow's own texture.
            if (hub.mazeMaterial is { } wall && hub.mazeTextureler.Length > 4)
            {
                wall.mainTexture = hub.mazeTextureler[4];
                wall.color = Snowy;
                wall.mainTextureOffset = new Vector2(0f, 0.72f);
            }
            if (hub.mazeTopMat is { } top && hub.mazeTopTextureler.Length > 4)
            {
                top.mainTexture = hub.mazeTopTextureler[4];
                top.color = Snowy;
            }
        }
        // Snow and green pieces are switched as opposites on each call, so going from weather 7 to
        // 0 brings back what snow had hidden. A piece the landscape does not have is skipped.
        ShowChild(m, snow, 1, 1);
        grass[0].color = snow ? Color.white : new Color(0.13f, 0.78f, 0.17f);
        grass[1].color = snow ? Color.white : new Color(0.15f, 0.87f, 0.21f);
        ShowChild(m, !snow, 1, 3);
        ShowChild(m, !snow, 1, 4);
        ShowChild(m, snow, 1, 5);
        ShowChild(m, !snow, 2, 0);
        ShowChild(m, !snow, 2, 2);
        ShowChild(m, snow, 2, 1);
        // The grass materials are reused for both dressings, so texture and tint change together.
        // This one takes entries 4 and 5 in snow and 0 and 3 without; four materials and six
        // textures are expected.
        grass[2].SetTexture(Material.BaseMap, textures[snow ? 4 : 0]);
        grass[2].SetTexture(OcclusionMap, textures[snow ? 5 : 3]);
        grass[2].color = snow ? Color.white : new Color(0.1f, 0.85f, 0.23f);
        grass[3].SetTexture(Material.BaseMap, textures[snow ? 2 : 1]);
        grass[3].color = snow ? Snowy : new Color(0.66f, 0.87f, 0.7f);
        ShowChild(m, snow, 3, 1);
    }

    /// <summary>Canyon: red rock walls.</summary>
    public void Kanyon()
    {
        ApplyLook(SecilenManzara.Canyon);
        sesler();
    }

    /// <summary>Desert: sandstone walls.</summary>
    public void Desert()
    {
        ApplyLook(SecilenManzara.Desert);
        sesler();
    }

    /// <summary>Maze textures and tints, the menu camera's anchor and the landscape's music.</summary>
    private void ApplyLook(int id)
    {
        // Each material is optional. Where a texture list is too short for the id, the earlier
        // texture stays but the new tint is still applied.
        var hub = OyunLevel;
        var look = Looks[id];
        if (hub.mazeMaterial is { } wall)
        {
            if (id < hub.mazeTextureler.Length) wall.mainTexture = hub.mazeTextureler[id];
            wall.mainTextureScale = look.WallScale;
            wall.mainTextureOffset = look.WallOffset;
            wall.color = look.Wall;
        }
        if (hub.mazeTopMat is { } top)
        {
            if (id < hub.mazeTopTextureler.Length) top.mainTexture = hub.mazeTopTextureler[id];
            top.color = look.Top;
        }
        if (hub.mazeDoorMaterial is { } door)
        {
            if (id < hub.mazeDoorsTexture.Length) door.mainTexture = hub.mazeDoorsTexture[id];
            door.color = look.Door;
        }
        if (hub.menuKamerPos is { } anchor)
        {
            anchor.transform.position = look.Anchor;
            anchor.transform.rotation = Rotations.Euler(0f, look.AnchorYaw, 0f);
        }
        LandscapeMusic.Play(hub.Settings, id);
    }

    private void ShowChild(int landscape, bool active, int child, int grandchild)
    {
        ChildOf(landscape, child, grandchild)?.gameObject.SetActive(active);
    }

    /// <summary>A part of the landscape being shown, made if need be.</summary>
    private Transform? ChildOf(int landscape, int child, int grandchild)
    {
        // Null when the landscape or either child position is missing, which lets callers chain on
        // the result with a null check.
        if (OyunLevel.Landscape(landscape)?.transform is not { } root || child >= root.childCount) return null;
        var c = root.GetChild(child);
        return grandchild < c.childCount ? c.GetChild(grandchild) : null;
    }
}
