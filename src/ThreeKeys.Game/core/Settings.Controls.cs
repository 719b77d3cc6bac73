namespace ThreeKeys.Game.Core;

public sealed partial class Settings
{
    public const string InvertYKey = "inverty";
    public const string OnScreenControlsKey = "onscreencontrols";

    /// <summary>Looking up and down is reversed (1) or not (0).</summary>
    public bool InvertY => PlayerPrefs.GetInt(InvertYKey, 0) == 1;

    /// <summary>The joystick, look field and jump and torch buttons stay on screen whatever the player uses.</summary>
    public bool OnScreenControls => PlayerPrefs.GetInt(OnScreenControlsKey, 0) == 1;

    public void SetInvertY(bool on)
    {
        PlayClick();
        PlayerPrefs.SetInt(InvertYKey, on ? 1 : 0);
        OyunLevel.MyCamera.invertY = on;
    }

    public void SetOnScreenControls(bool on)
    {
        PlayClick();
        PlayerPrefs.SetInt(OnScreenControlsKey, on ? 1 : 0);
    }
}
