/*
 * Builds a full-screen cover under the canvas and leaves it inactive. The cover and its bar are
 * then stored in the LoadingScreen component's fields, which is how that component reaches them
 * during a load.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>The cover over a reload: the game's name, three keys and a progress bar.</summary>
internal static class LoadingCover
{
    public static void Build(Transform canvas, LoadingScreen loading)
    {
        var cover = UiBuild.Panel(canvas, "LoadingCover", Anchors.BottomLeft, Anchors.TopRight, new Color(0.05f, 0.07f, 0.13f));
        Widgets.Text(cover.transform, "Name", "ThreeKeys", 150, MenuStyle.Gold, new Vector2(0f, 140f), new Vector2(1200f, 200f), bold: true);
        // The keys sit 110 apart around the centre, at x = -110, 0 and 110.
        for (var k = 0; k < 3; k++)
            Widgets.Icon(cover.transform, "Key" + (k + 1), MenuIcons.Key, 90f, new Vector2(-110f + k * 110f, -10f));
        Widgets.Text(cover.transform, "Loading", "Loading…", 40, MenuStyle.Cream, new Vector2(0f, -140f), new Vector2(600f, 60f));
        var bar = UiBuild.Slider(cover.transform, "Progress", new Vector2(900f, 30f), new Vector2(0f, -210f), 0f, 1f, 0f);
        // The bar only displays progress from 0 to 1, so input is off and the drag handle is
        // hidden.
        bar.interactable = false;
        bar.handleRect!.gameObject.SetActive(false);
        UiLayers.Raise(cover.gameObject, UiLayers.Cover);
        cover.gameObject.SetActive(false);
        loading.loadingScreen = cover.gameObject;
        loading.sld = bar;
    }
}
