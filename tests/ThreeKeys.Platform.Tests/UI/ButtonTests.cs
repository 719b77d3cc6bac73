/*
 * Drives a Button with simulated pointer input and with calls from code, and checks its clicks,
 * tint and pressed state. Scene builds a window with one button whose binding adds "play" to a
 * list, so the list shows how many clicks ran and in which order. Press, Pointer and Release on
 * the UiScene place the pointer, and the order of these calls is what decides whether a click
 * happens.
 */
using System.Numerics;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Platform.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The centre of the default 1920×1080 window, where the button lies; OffButton is near a
    /// corner, outside it.
    /// </summary>
    private static readonly Vector2 OnButton = new(960f, 540f);
    private static readonly Vector2 OffButton = new(100f, 100f);

    private static (UiScene Scene, Button Button, List<string> Clicks) Scene()
    {
        var scene = new UiScene();
        var clicks = new List<string>();
        var button = UiBuild.Button(scene.Root, "Play", "Play", () => clicks.Add("play"), new(300f, 100f));
        return (scene, button, clicks);
    }

    [Theory]
    [InlineData(true, 960f, 540f, 1)]
    [InlineData(true, 100f, 100f, 0)]
    [InlineData(false, 960f, 540f, 0)]
    public void A_click_needs_an_interactable_button_and_the_release_over_it(bool interactable, float upX, float upY, int expected)
    {
        var (scene, button, clicks) = Scene();
        // The rows vary one condition at a time: release on the button gives 1 click, release at
        // (100, 100) gives 0, and a disabled button gives 0 even when released on it.
        button.interactable = interactable;

        scene.Press(OnButton);
        scene.Release(new Vector2(upX, upY));

        Assert.Equal(expected, clicks.Count);
    }

    [Fact]
    public void A_press_that_started_elsewhere_is_no_click_when_released_over_the_button()
    {
        var (scene, _, clicks) = Scene();

        scene.Press(OffButton);
        // The held pointer slides onto the button before it is let go, so only the place of the
        // press rules out the click.
        scene.Pointer(OnButton, held: true);
        scene.Release(OnButton);

        Assert.Empty(clicks);
    }

    [Fact]
    public void Pressing_its_label_clicks_the_button()
    {
        var (scene, button, clicks) = Scene();
        // Makes the label itself take the hit, so the press has to pass from the child up to the
        // button.
        button.transform.GetChild(0).GetComponent<Text>()!.raycastTarget = true;

        scene.Press(OnButton);
        scene.Release(OnButton);

        Assert.Single(clicks);
    }

    [Fact]
    public void Clicks_from_a_script_obey_interactable_and_run_the_bindings_in_order()
    {
        var (_, button, clicks) = Scene();
        button.onClick.Add(() => clicks.Add("second"));

        button.Click();
        button.interactable = false;
        button.Click();

        Assert.Equal(new[] { "play", "second" }, clicks);
    }

    [Fact]
    public void The_tint_shows_hover_press_and_disabled()
    {
        var (scene, button, _) = Scene();
        var image = button.GetComponent<Image>()!;
        image.color = new Color(0.5f, 1f, 1f);

        Assert.Equal(button.normalColor, button.currentTint);
        // A release without a press just places the unheld pointer on the button, which is a
        // hover.
        scene.Release(OnButton);
        Assert.Equal(button.highlightedColor, button.currentTint);
        scene.Press(OnButton);
        Assert.Equal(button.pressedColor, button.currentTint);
        // The tint is multiplied into the image's own colour when drawn; image.color stays as set.
        Assert.Equal(image.color * button.pressedColor, image.drawColor);
        // Still held but off the button, it shows the normal tint rather than the pressed one.
        scene.Pointer(OffButton, held: true);
        Assert.Equal(button.normalColor, button.currentTint);
        scene.Release(OffButton);
        button.interactable = false;
        Assert.Equal(button.disabledColor, button.currentTint);
    }

    [Fact]
    public void A_hidden_button_forgets_its_pressed_look()
    {
        var (scene, button, clicks) = Scene();

        scene.Press(OnButton);
        // The release comes while the button is inactive, so hiding it has to clear the pressed
        // state; otherwise it would reappear looking pressed.
        button.gameObject.SetActive(false);
        scene.Release(OnButton);
        button.gameObject.SetActive(true);

        Assert.False(button.isPressed);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_cloned_button_keeps_its_bindings()
    {
        var (scene, button, clicks) = Scene();

        var copy = scene.World.Instantiate(button.gameObject, scene.Root).GetComponent<Button>()!;
        copy.Click();

        // The copy's binding adds to the same list as the original's, so one entry proves that it
        // was carried over.
        Assert.Single(clicks);
    }
}
