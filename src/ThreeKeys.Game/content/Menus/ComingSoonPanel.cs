/*
 * Builds a notice screen on the canvas and returns its object still hidden, so the caller decides
 * when it appears. Its one button only calls bolumAc.guncellemeTabloKapat, which leaves putting
 * the notice away to that method.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>Told after the last level: more mazes come with an update.</summary>
internal static class ComingSoonPanel
{
    public static GameObject Build(Transform canvas, BolumAc bolumAc)
    {
        var panel = Widgets.Screen(canvas, "ComingSoon");
        Widgets.Shade(panel.transform);
        Widgets.Window(panel.transform, "Window", Vector2.Zero, new Vector2(900f, 560f), "Coming soon");
        Widgets.Icon(panel.transform, "Icon", MenuIcons.Key, 120f, new Vector2(0f, 80f));
        Widgets.Text(panel.transform, "Text", "You have finished every maze. New levels arrive with the next update!",
            MenuStyle.BodySize, MenuStyle.Cream, new Vector2(0f, -50f), new Vector2(760f, 120f));
        Widgets.IconButton(panel.transform, "Ok", MenuIcons.Check, "OK", bolumAc.guncellemeTabloKapat, new Vector2(260f, 100f),
            new Vector2(0f, -190f), MenuStyle.Green);
        // Hidden only after all its parts are in place; whoever holds the returned object must
        // activate it to show the notice.
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
