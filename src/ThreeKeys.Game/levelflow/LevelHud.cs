using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>Children of the in-game display the level flow addresses, and the lookups it makes in them.</summary>
public static class LevelHud
{
    /// <summary>The play controls hidden at the end of a run: joystick, touch field, jump, pause.</summary>
    public static readonly int[] PlayControls = [0, 1, 2, 6];
    public const int SkillBar = 5;
    /// <summary>Child 0 the capacity image, its child 0 the fill image.</summary>
    public const int HealthBar = 9;
    /// <summary>Child 0 the label, 1 the slider (its child 0 the fill), 2–4 the star icons of doors 1–3.</summary>
    public const int ClockBar = 10;
    public const int ClockSlider = 1;
    public const int FirstStarIcon = 2;
    /// <summary>Child 1 the label of the run's coins.</summary>
    public const int CoinDisplay = 11;
    public const int CoinLabel = 1;
    /// <summary>Children 0–2: the key icons with their catch boxes.</summary>
    public const int KeyIcons = 12;

    public static readonly Color ClockLabelNormal = new(0.9f, 0.8f, 0.3f, 1f);
    public static readonly Color ClockFillNormal = new(1f, 0.8f, 0.3f, 1f);
    public static readonly Color ClockWarning = new(1f, 0f, 0f, 1f);

    public static Transform Of(OyunLevel hub) => hub.Menu.uiObjeler[MenuLayout.InGame].transform;

    public static Transform? Child(OyunLevel hub, int child) => ChildPath.Find(Of(hub), [child]);

    // The clock's paths are looked up every physics step: held once rather than made at each call.
    private static readonly int[] ClockPath = [ClockBar, ClockSlider];
    private static readonly int[] ClockFillPath = [ClockBar, ClockSlider, 0];

    public static Slider? Clock(OyunLevel hub) => ChildPath.Find(Of(hub), ClockPath)?.GetComponent<Slider>();

    public static Image? ClockFill(OyunLevel hub) => ChildPath.Find(Of(hub), ClockFillPath)?.GetComponent<Image>();

    public static Text? CoinText(OyunLevel hub) => ChildPath.Find(Of(hub), [CoinDisplay, CoinLabel])?.GetComponent<Text>();

    public static Transform? KeyIcon(OyunLevel hub, int index) => ChildPath.Find(Of(hub), [KeyIcons, index]);

    public static Transform? StarIcon(OyunLevel hub, int door) => ChildPath.Find(Of(hub), [ClockBar, FirstStarIcon + door - 1]);

    /// <summary>Back to the normal clock colours, the countdown sound stopped.</summary>
    public static void ClockColoursNormal(OyunLevel hub)
    {
        if (hub.yildizSureText is { } label) label.color = ClockLabelNormal;
        if (ClockFill(hub) is { } fill) fill.color = ClockFillNormal;
        hub.Settings.normalSes[LevelSounds.Countdown].Stop();
    }

    public static void ShowPlayControls(OyunLevel hub, bool shown)
    {
        var hud = Of(hub);
        foreach (var child in PlayControls)
            if (child < hud.childCount) hud.GetChild(child).gameObject.SetActive(shown);
    }

    /// <summary>The look field; found by type, since the play controls' layout owns its slot.</summary>
    public static TouchField? TouchField(OyunLevel hub) => Of(hub).GetComponentInChildren<TouchField>(includeInactive: true);
}
