/*
 * Keeps one camera sensitivity behind two sliders: storing from either one saves its value, hands
 * it to the camera and redraws both from the saved value, so they agree.
 */
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Core;

public sealed partial class Settings
{
    public const float DefaultSensitivity = 0.35f;
    public const float MaxSensitivity = 0.6f;

    /// <summary>0 the menu's slider, 1 the pause panel's.</summary>
    public Slider[] sliderSensivity = Array.Empty<Slider>();

    public void SensivityCameraGame() => StoreSensitivity(1);
    public void SensivityCameraMenu() => StoreSensitivity(0);

    /// <summary>Shows the stored sensitivity, or the default, on both sliders.</summary>
    public void SensivityCameraCagir()
    {
        var value = PlayerPrefs.HasKey(PrefKeys.SliderSensivity) ? PlayerPrefs.GetFloat(PrefKeys.SliderSensivity) : DefaultSensitivity;
        // No change event is raised here, so refreshing the sliders cannot start another store.
        foreach (var slider in sliderSensivity) slider?.SetValueWithoutNotify(value);
    }

    private void StoreSensitivity(int slider)
    {
        // A missing or empty slot leaves the saved value and the camera as they were.
        if (slider >= sliderSensivity.Length || sliderSensivity[slider] is not { } source) return;
        PlayerPrefs.SetFloat(PrefKeys.SliderSensivity, source.value);
        OyunLevel.MyCamera.RotationSensitivity = source.value;
        SensivityCameraCagir();
    }
}
