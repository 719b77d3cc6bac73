using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Core;

/// <summary>
/// The game's sound sources and the player's settings: view, graphics level, three volume groups and
/// camera sensitivity. The menu's settings panel and the pause panel each have a set of controls; both
/// act on the same stored values.
/// </summary>
public sealed partial class Settings : Component
{
    public const int ClickSound = 5;
    public const int EffectSourceCount = 23;

    /// <summary>Thunder-sound switch read by the weather; per world, so worlds side by side do not share it.</summary>
    public int yildirimSesAcikKapali = 1;

    public OyunLevel OyunLevel = null!;
    /// <summary>Player root: 0 third-person body, 1 first-person view (its 0/0/0 the model), 6 shield bubble, 7 skill effect.</summary>
    public GameObject? player;
    public GameObject? kamera;
    public GameObject? menuKamera;

    public AudioSource[] natureSounds = Array.Empty<AudioSource>();
    public AudioSource[] normalSes = Array.Empty<AudioSource>();
    public AudioSource[] Musics = Array.Empty<AudioSource>();

    public Text[] menuTextFps = Array.Empty<Text>();
    public Text[] gameTextTps = Array.Empty<Text>();
    public int tps;
    public int fps;

    protected override void OnEnable()
    {
        foreach (var s in slid) if (s is not null) s.maxValue = 1f;
        foreach (var s in sliderSensivity) if (s is not null) s.maxValue = MaxSensitivity;

        EffectSesAyariCagir();
        NatureSesAyariCagir();
        SensivityCameraCagir();
        MusicSesAyariCagir();
        GorunumCagir();
        KayitliGrafikCagir();
    }

    /// <summary>The button click most handlers play.</summary>
    public void PlayClick()
    {
        if (normalSes.Length > ClickSound) normalSes[ClickSound]?.Play();
    }

    private static void SetColor(Text[] labels, Color color)
    {
        foreach (var label in labels) if (label is not null) label.color = color;
    }

    private static void SetActive(GameObject? target, bool active) => target?.SetActive(active);
}
