/*
 * Checks how a slider turns pointer positions and assigned values into its value, its fill and
 * handle anchors, and its change notifications. Scene builds the slider on a default window and
 * collects in a list what the listener hears. Pointer tests go through UiScene, which runs one
 * frame per call, so the value can be read straight afterwards.
 */
using System.Numerics;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Platform.Tests.UI;

public class SliderTests
{
    // A 1000-unit track centred on a 1920×1080 window: x 460 is its start, 1460 its end.
    private static (UiScene Scene, Slider Slider, List<float> Heard) Scene(float min = 0f, float max = 1f, float value = 0f)
    {
        var scene = new UiScene();
        var heard = new List<float>();
        // Building with a starting value does not notify: the tests that start at 80 or 0 later
        // find only their own changes in the list.
        var slider = UiBuild.Slider(scene.Root, "s", new(1000f, 40f), default, min, max, value, heard.Add);
        return (scene, slider, heard);
    }

    [Theory]
    [InlineData(460f, 0f)]
    [InlineData(710f, 0.25f)]
    [InlineData(1460f, 1f)]
    [InlineData(1700f, 1f)]
    [InlineData(100f, 0f)]
    public void Dragging_sets_the_value_from_the_pointer_along_the_track_clamped(float dragToX, float expected)
    {
        var (scene, slider, _) = Scene(value: 0.5f);

        scene.Press(new Vector2(960f, 540f));
        // The height of 700 is off the 40-unit track, which covers 520 to 560. The drag must go on
        // because the press began on the slider, and only x counts.
        scene.Pointer(new Vector2(dragToX, 700f), held: true);

        Assert.Equal(expected, slider.value, 3);
    }

    [Fact]
    public void Whole_numbers_round_the_dragged_value()
    {
        var (scene, slider, heard) = Scene(0f, 10f, 0f);
        slider.wholeNumbers = true;

        // 37% of a 0 to 10 range is 3.7, which rounds to 4. The listener hears the rounded value,
        // once.
        scene.Press(new Vector2(460f + 1000f * 0.37f, 540f));

        Assert.Equal(4f, slider.value);
        Assert.Equal(new[] { 4f }, heard);
    }

    [Fact]
    public void A_right_to_left_slider_fills_from_the_right()
    {
        var (scene, slider, _) = Scene();
        slider.direction = SliderDirection.RightToLeft;

        // The press is 20% from the left, so the value is 1 - 0.2 = 0.8 and the fill covers
        // anchors 0.2 to 1.
        scene.Press(new Vector2(460f + 1000f * 0.2f, 540f));

        Assert.Equal(0.8f, slider.value, 3);
        Assert.Equal(0.2f, slider.fillRect!.anchorMin.X, 4);
        Assert.Equal(new Vector2(1f, 1f), slider.fillRect.anchorMax);
    }

    [Theory]
    [InlineData(0f, 22f, 30f, 22f)]
    [InlineData(0f, 22f, -5f, 0f)]
    [InlineData(0f, 0.6f, 0.35f, 0.35f)]
    public void Setting_the_value_clamps_it_to_the_range(float min, float max, float input, float expected)
    {
        var (_, slider, _) = Scene(min, max);

        slider.value = input;

        Assert.Equal(expected, slider.value, 5);
    }

    [Fact]
    public void Listeners_hear_changes_only_and_not_the_silent_setter()
    {
        var (_, slider, heard) = Scene();

        slider.value = 0.3f;
        slider.value = 0.3f;
        // The silent setter still stores 0.9, so the assignment after it changes nothing and is
        // not heard either.
        slider.SetValueWithoutNotify(0.9f);
        slider.value = 0.9f;

        Assert.Equal(new[] { 0.3f }, heard);
        Assert.Equal(0.9f, slider.value);
    }

    [Fact]
    public void Lowering_the_maximum_pulls_the_value_in_and_tells_the_listeners()
    {
        var (_, slider, heard) = Scene(0f, 100f, 80f);

        slider.maxValue = 50f;

        Assert.Equal(50f, slider.value);
        Assert.Equal(new[] { 50f }, heard);
    }

    [Fact]
    public void The_fill_and_handle_follow_the_value()
    {
        var (_, slider, _) = Scene(0f, 22f);

        // 5.5 of 22 is a quarter, so the anchors take the normalised value, not the raw one.
        slider.value = 5.5f;

        Assert.Equal(new Vector2(0.25f, 1f), slider.fillRect!.anchorMax);
        Assert.Equal(0.25f, slider.handleRect!.anchorMin.X);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_the_pointer()
    {
        var (scene, slider, _) = Scene(value: 0.5f);
        slider.interactable = false;

        // The track's start would give 0 if the press were accepted.
        scene.Press(new Vector2(460f, 540f));

        Assert.Equal(0.5f, slider.value);
    }
}
