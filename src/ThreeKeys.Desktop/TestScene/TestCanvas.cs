/*
 * Lays out a sample interface in a world: touch controls on the canvas itself, and a central panel
 * holding the labels, buttons, slider and a partly filled round timer. Build creates it all in one
 * call, Place positions the two labels, and Disc paints the timer's picture. The one live link is
 * the slider, whose callback rewrites the status label.
 */
using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Desktop.TestScene;

/// <summary>A sample interface for the test scene: a panel with a title, a button, a slider and the touch controls.</summary>
public static class TestCanvas
{
    public static void Build(World world)
    {
        var canvas = UiBuild.Canvas(world, "TestCanvas").transform;

        // The anchors run from the middle of the bottom edge to the top right corner, so the field
        // takes the right half, away from the joystick at the bottom left.
        UiBuild.TouchField(canvas, "TouchField", new Vector2(0.5f, 0f), Anchors.TopRight);
        UiBuild.Joystick(canvas, "Joystick", 300f, new Vector2(260f, 260f), Anchors.BottomLeft);

        var panel = UiBuild.Panel(canvas, "Panel", Anchors.Centre, Anchors.Centre, new Color(0.08f, 0.09f, 0.14f, 0.88f),
            sizeDelta: new Vector2(900f, 620f), cornerRadius: 36f).transform;
        var title = UiBuild.Label(panel, "Title", "Three Keys", 72, Color.white, bold: true);
        Place(title, Anchors.Top, new Vector2(0f, -80f), new Vector2(800f, 110f));

        // The text matches the slider's starting value of 60, so the two agree before the slider
        // is first moved.
        var status = UiBuild.Label(panel, "Status", "Volume 60", 36, new Color(0.85f, 0.87f, 0.92f));
        Place(status, Anchors.Centre, new Vector2(0f, -30f), new Vector2(700f, 60f));

        UiBuild.Slider(panel, "Volume", new Vector2(640f, 28f), new Vector2(0f, -100f), 0f, 100f, 60f,
            value => status.text = "Volume " + (int)value).wholeNumbers = true;

        UiBuild.Button(panel, "Play", "Play", null, new Vector2(360f, 110f), new Vector2(-200f, 90f));
        var locked = UiBuild.Button(panel, "Locked", "Locked", null, new Vector2(360f, 110f), new Vector2(200f, 90f));
        locked.interactable = false;

        var timer = UiBuild.Panel(panel, "Timer", Anchors.Bottom, Anchors.Bottom, UiBuild.FillColor,
            new Vector2(0f, 90f), new Vector2(96f, 96f));
        timer.sprite = Disc(64);
        timer.filled = true;
        timer.fillMethod = FillMethod.Radial360;
        timer.fillOrigin = 2;
        // Seven tenths of the ring, or 252 degrees, so that a partial radial fill can be seen.
        timer.fillAmount = 0.7f;
    }

    /// <summary>A white disc with a soft edge.</summary>
    private static Sprite Disc(int size)
    {
        var pixels = new byte[size * size * 4];
        var radius = size * 0.5f;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Measures from the pixel's centre, hence the halves, which keeps the disc
            // symmetrical.
            var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius, radius));
            var i = (y * size + x) * 4;
            // Colour stays white even where alpha is 0, so smoothing at the rim brings in no dark
            // fringe.
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            // The edge fades over one pixel: with a radius of 32, a distance of 31 or less is
            // opaque, 31.5 gives 127, and 32 or more is clear.
            pixels[i + 3] = (byte)(Math.Clamp(radius - distance, 0f, 1f) * 255f);
        }
        return new Sprite("disc", size, size, pixels);
    }

    /// <summary>
    /// Sets both anchors to the same point, so the label keeps the given size instead of stretching
    /// with its parent. The label must already have a RectTransform.
    /// </summary>
    private static void Place(Text label, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = label.GetComponent<RectTransform>()!;
        rect.anchorMin = anchor;
        rect.anchorMax = anchor;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
    }
}
