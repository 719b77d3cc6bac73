/*
 * Checks how canvases and RectTransforms turn anchors, pivots, offsets and scale into positions.
 * Expected values are worked out from a 1920×1080 reference: layout happens in canvas units and
 * the canvas scale converts them to window pixels. OnScreen gives an element's corners in pixels
 * for Near to compare, while other tests read local positions, which count from the parent's
 * centre in these scenes. Several tests change one property and check that the ones derived from
 * it follow.
 */
using System.Numerics;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Platform.Tests.UI;

public class RectLayoutTests
{
    /// <summary>
    /// One buffer for GetWorldCorners to fill; its contents last only until the next call.
    /// </summary>
    private static readonly Vector3[] Corners = new Vector3[4];

    /// <summary>The element's lower-left and upper-right corners in window pixels.</summary>
    private static (Vector2 Min, Vector2 Max) OnScreen(RectTransform rect)
    {
        var r = rect.rect;
        return (RectTransformUtility.LocalPointToScreenPoint(rect.transform, r.min),
                RectTransformUtility.LocalPointToScreenPoint(rect.transform, r.max));
    }

    private static void Near(Vector2 expected, Vector2 actual)
    {
        // A hundredth of a pixel of slack absorbs float rounding from the scale and the
        // transforms.
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(1920, 1080, 1f, 1920f, 1080f)]
    [InlineData(1280, 720, 2f / 3f, 1920f, 1080f)]
    [InlineData(3840, 2160, 2f, 1920f, 1080f)]
    // A square window: the scale is the geometric mean of the width and height ratios.
    [InlineData(1080, 1080, 0.75f, 1440f, 1440f)]
    public void The_canvas_scales_the_reference_resolution_to_the_window(int width, int height, float scale, float unitsWide, float unitsHigh)
    {
        var scene = new UiScene(width, height);
        // For 1080×1080 the ratios are 0.5625 and 1, and the root of their product is 0.75. The
        // canvas is then 1080 / 0.75 = 1440 units on both sides.
        Assert.Equal(scale, scene.Canvas.scaleFactor, 4);
        Assert.Equal(unitsWide, scene.Canvas.rect.width, 1);
        Assert.Equal(unitsHigh, scene.Canvas.rect.height, 1);
    }

    [Theory]
    [InlineData(1024, 768, 1920f, 1440f)]
    [InlineData(2560, 1080, 2560f, 1080f)]
    [InlineData(3440, 1440, 2580f, 1080f)]
    [InlineData(800, 600, 1920f, 1440f)]
    public void An_expanding_canvas_keeps_the_whole_reference_rectangle_inside_the_window(int width, int height, float unitsWide, float unitsHigh)
    {
        var scene = new UiScene(width, height);
        // Expanding uses the smaller of the two ratios, so neither side drops below the reference.
        // At 1024×768 they are 0.533 and 0.711; 0.533 gives 1920×1440 units.
        scene.Canvas.expand = true;
        Assert.Equal(unitsWide, scene.Canvas.rect.width, 1);
        Assert.Equal(unitsHigh, scene.Canvas.rect.height, 1);
    }

    public static TheoryData<int, int, float, float, float, float, float, float, float, float> AnchoredCases => new()
    {
        // window, anchor, pivot, anchored position; expected window corners (min x, min y) come from the scale
        { 1920, 1080, 1f, 1f, 1f, 1f, -10f, -10f, 1810f, 1020f },
        { 1280, 720, 1f, 1f, 1f, 1f, -10f, -10f, 1810f * 2f / 3f, 1020f * 2f / 3f },
        { 1920, 1080, 0f, 0f, 0f, 0f, 20f, 30f, 20f, 30f },
        { 1280, 720, 0f, 0f, 0f, 0f, 20f, 30f, 20f * 2f / 3f, 30f * 2f / 3f },
        { 1920, 1080, 0.5f, 1f, 0.5f, 1f, 0f, 0f, 910f, 1030f },
        { 1280, 720, 0.5f, 0f, 0.5f, 0f, 0f, 100f, 910f * 2f / 3f, 100f * 2f / 3f },
    };

    [Theory]
    [MemberData(nameof(AnchoredCases))]
    public void A_fixed_size_element_sits_at_its_anchor_plus_its_anchored_position(int width, int height,
        float anchorX, float anchorY, float pivotX, float pivotY, float x, float y, float minX, float minY)
    {
        var scene = new UiScene(width, height);
        var rect = UiBuild.Element(scene.Root, "e", new(anchorX, anchorY), new(anchorX, anchorY), new(x, y), new(100f, 50f), new(pivotX, pivotY));

        var (min, max) = OnScreen(rect);
        var scale = scene.Canvas.scaleFactor;
        Near(new Vector2(minX, minY), min);
        // The size is in canvas units too, so it has to be scaled before it is added to a corner
        // in pixels.
        Near(new Vector2(minX + 100f * scale, minY + 50f * scale), max);
    }

    [Fact]
    public void Stretched_anchors_follow_the_parent_with_their_offsets()
    {
        var scene = new UiScene(1280, 720);
        var rect = UiBuild.Stretched(scene.Root, "bar");
        // The bottom edge now hangs at 0.9 × 1080 = 972 and the top stays at 1080. With the
        // offsets, the bar runs from 972 to 1075 high and from 10 to 1910 wide.
        rect.anchorMin = new Vector2(0f, 0.9f);
        rect.offsetMin = new Vector2(10f, 0f);
        rect.offsetMax = new Vector2(-10f, -5f);

        Assert.Equal(1900f, rect.rect.width, 3);
        Assert.Equal(1080f * 0.1f - 5f, rect.rect.height, 3);
        var (min, max) = OnScreen(rect);
        Near(new Vector2(10f, 972f) * (2f / 3f), min);
        Near(new Vector2(1910f, 1075f) * (2f / 3f), max);
        // Reading the offsets back must return what was set, although they are tied to the anchors
        // and size.
        Assert.Equal(new Vector2(10f, 0f), rect.offsetMin);
        Assert.Equal(new Vector2(-10f, -5f), rect.offsetMax);
    }

    [Fact]
    public void Resizing_the_window_keeps_the_anchored_position_and_moves_the_element_with_its_anchor()
    {
        var scene = new UiScene(1920, 1080);
        var rect = UiBuild.Element(scene.Root, "corner", Anchors.TopRight, Anchors.TopRight, new(-60f, -40f), new(80f, 80f));
        // The top-right anchor is half the canvas away from the centre, at (960, 540), and the
        // anchored position is added to it.
        Assert.Equal(new Vector3(960f - 60f, 540f - 40f, 0f), rect.transform.localPosition);

        scene.World.Screen.SetSize(1080, 1080);

        Assert.Equal(new Vector2(-60f, -40f), rect.anchoredPosition);
        // The square window makes the canvas 1440×1440 units, so the anchor moves to (720, 720)
        // while the distance from it stays the same.
        Assert.Equal(new Vector3(720f - 60f, 720f - 40f, 0f), rect.transform.localPosition);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_and_the_other_way_round()
    {
        var scene = new UiScene();
        var rect = UiBuild.Element(scene.Root, "icon", Anchors.BottomLeft, Anchors.BottomLeft, new(100f, 100f), new(10f, 10f));

        // Writing the transform has to update the anchored position by the same amount: 100 + 5
        // and 100 - 3.
        rect.transform.position += new Vector3(5f, -3f, 0f);
        Assert.Equal(new Vector2(105f, 97f), rect.anchoredPosition);

        rect.anchoredPosition = new Vector2(0f, 0f);
        // A zero anchored position means lying on the anchor itself, the bottom-left corner, half
        // the canvas from the centre.
        Assert.Equal(new Vector3(-960f, -540f, 0f), rect.transform.localPosition);
    }

    [Fact]
    public void Changing_the_anchors_keeps_the_anchored_position()
    {
        var scene = new UiScene();
        var rect = UiBuild.Element(scene.Root, "e", Anchors.Centre, Anchors.Centre, new(90f, -104f), new(10f, 10f));

        // The anchored position is kept rather than the place on screen, so the element jumps: the
        // same offset now counts from the top-left corner.
        rect.anchorMin = rect.anchorMax = Anchors.TopLeft;

        Assert.Equal(new Vector2(90f, -104f), rect.anchoredPosition);
        Assert.Equal(new Vector3(-960f + 90f, 540f - 104f, 0f), rect.transform.localPosition);
    }

    [Fact]
    public void The_local_scale_scales_the_element_about_its_pivot()
    {
        var scene = new UiScene();
        var rect = UiBuild.Element(scene.Root, "pop", Anchors.Centre, Anchors.Centre, default, new(100f, 100f), Anchors.BottomLeft);
        rect.transform.localScale = new Vector3(2f, 2f, 1f);

        var (min, max) = OnScreen(rect);
        // The pivot is the lower-left corner, which therefore stays put while the 100 units grow
        // to 200 up and to the right.
        Near(new Vector2(960f, 540f), min);
        Near(new Vector2(1160f, 740f), max);
    }

    [Fact]
    public void A_child_is_laid_out_in_its_parents_rectangle_and_a_plain_object_shares_its_parents()
    {
        var scene = new UiScene(1280, 720);
        var panel = UiBuild.Element(scene.Root, "panel", Anchors.Centre, Anchors.Centre, new(100f, 0f), new(400f, 200f));
        // This object has no rectangle of its own, so layout passes through it and the child
        // anchors to the panel.
        var group = scene.World.CreateObject("group", panel.transform);
        var child = UiBuild.Element(group.transform, "child", Anchors.BottomLeft, Anchors.BottomLeft, default, new(20f, 20f), Anchors.BottomLeft);

        Assert.Equal(panel.rect, UiLayout.LocalRect(group.transform));
        var (min, _) = OnScreen(child);
        // The panel's centre is 100 right of the canvas centre; taking off half its size, 200 and
        // 100, gives its lower-left corner, which is then scaled by 2/3.
        Near(new Vector2(960f + 100f - 200f, 540f - 100f) * (2f / 3f), min);
    }

    [Fact]
    public void World_corners_follow_the_rectangle()
    {
        var scene = new UiScene();
        var rect = UiBuild.Element(scene.Root, "e", Anchors.Centre, Anchors.Centre, new(10f, 20f), new(100f, 50f));

        rect.GetWorldCorners(Corners);

        // World space has its origin at the canvas centre here: 10 - 50 = -40 and 20 - 25 = -5.
        // Index 0 is the lower-left corner and index 2 the upper-right.
        Assert.Equal(new Vector3(-40f, -5f, 0f), Corners[0]);
        Assert.Equal(new Vector3(60f, 45f, 0f), Corners[2]);
    }

    [Fact]
    public void A_clone_keeps_its_anchored_position()
    {
        var scene = new UiScene();
        var template = UiBuild.Element(scene.Root, "t", Anchors.TopLeft, Anchors.TopLeft, new(50f, -50f), new(10f, 10f));

        var copy = scene.World.Instantiate(template.gameObject, scene.Root).GetComponent<RectTransform>()!;

        // The copy has the same parent, so an equal anchored position must also give an equal
        // local position.
        Assert.Equal(new Vector2(50f, -50f), copy.anchoredPosition);
        Assert.Equal(template.transform.localPosition, copy.transform.localPosition);
    }
}
