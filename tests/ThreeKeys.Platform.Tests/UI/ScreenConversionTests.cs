/*
 * Checks the conversions between window pixels and an element's local space, in both directions.
 * Each test builds a canvas on a window of a chosen size, converts a point through
 * RectTransformUtility and compares the result. No frame is stepped, so the conversions must work
 * from the layout as it stands at the call.
 */
using System.Numerics;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Platform.Tests.UI;

public class ScreenConversionTests
{
    /// <summary>
    /// Local space starts at the element's centre, 100 units right of the canvas centre. At
    /// 1280×720 the canvas still spans 1920×1080 units, so pixel (1280, 720) is canvas point (960,
    /// 540), and 960 - 100 gives 860.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 960f, 540f, -100f, 0f)]
    [InlineData(1920, 1080, 0f, 0f, -1060f, -540f)]
    [InlineData(1280, 720, 640f, 360f, -100f, 0f)]
    [InlineData(1280, 720, 1280f, 720f, 860f, 540f)]
    public void A_window_pixel_lands_in_the_elements_own_space(int width, int height, float screenX, float screenY, float localX, float localY)
    {
        var scene = new UiScene(width, height);
        var rect = UiBuild.Element(scene.Root, "e", Anchors.Centre, Anchors.Centre, new(100f, 0f), new(50f, 50f));

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect.transform, new Vector2(screenX, screenY), out var local));

        Assert.Equal(localX, local.X, 2);
        Assert.Equal(localY, local.Y, 2);
    }

    [Fact]
    public void A_point_on_the_canvas_converts_back_to_the_same_window_pixel()
    {
        var scene = new UiScene(1366, 768);
        var rect = UiBuild.Element(scene.Root, "e", Anchors.TopLeft, Anchors.TopLeft, new(40f, -70f), new(50f, 50f));
        // A scale other than 1 makes the round trip fail if either direction leaves it out.
        rect.transform.localScale = new Vector3(1.5f, 1.5f, 1f);

        RectTransformUtility.ScreenPointToLocalPointInRectangle(rect.transform, new Vector2(123f, 456f), out var local);
        var back = RectTransformUtility.LocalPointToScreenPoint(rect.transform, local);

        Assert.True(Vector2.Distance(new Vector2(123f, 456f), back) < 0.01f);
    }

    [Fact]
    public void A_screen_point_placed_on_the_canvas_moves_a_control_there()
    {
        var scene = new UiScene(2001, 1000);
        var stick = UiBuild.Element(scene.Root, "stick", Anchors.BottomLeft, Anchors.BottomLeft, new(200f, 200f), new(100f, 100f));

        RectTransformUtility.ScreenPointToLocalPointInRectangle(scene.Root, new Vector2(400f, 300f), out var onCanvas);
        // The converted point is local to the canvas root, so it goes through TransformPoint
        // before it can be assigned as a position.
        stick.transform.position = scene.Root.TransformPoint(new Vector3(onCanvas, 0f));

        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(stick.transform, new Vector2(400f, 300f)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(stick.transform, new Vector2(200f, 300f)));
    }

    [Fact]
    public void Outside_a_canvas_there_is_no_conversion()
    {
        var scene = new UiScene();
        // Created directly in the world, this object has no canvas above it.
        var loose = scene.World.CreateObject("loose");

        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(loose.transform, Vector2.Zero, out _));
    }
}
