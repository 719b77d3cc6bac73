using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Core;

/// <summary>
/// Fixes the target frame rate and shows the measured rate on the in-game and menu labels. The labels
/// are shown only while the player has switched them on in the settings (both panels' switches).
/// </summary>
public sealed class KareHizi : Component
{
    /// <summary>Stored 1 while the labels are shown; they are off until the player turns them on.</summary>
    public const string GosterKayit = "karehizigoster";

    public Text? text;
    public Text? textMenu;
    public float m_refreshTime = 0.5f;
    /// <summary>The settings panels' switches for the labels.</summary>
    public Toggle[] gosterAnahtari = [];

    private int m_frameCounter;
    private float m_timeCounter;
    private float m_lastFramerate;

    protected override void Start()
    {
        Application.targetFrameRate = 60;
        Uygula(PlayerPrefs.GetInt(GosterKayit) == 1);
    }

    /// <summary>A switch flipped: shows or hides both labels and stores the choice.</summary>
    public void Goster(bool shown)
    {
        PlayerPrefs.SetInt(GosterKayit, shown ? 1 : 0);
        Uygula(shown);
    }

    private void Uygula(bool shown)
    {
        text?.gameObject.SetActive(shown);
        textMenu?.gameObject.SetActive(shown);
        foreach (var toggle in gosterAnahtari) toggle.SetIsOnWithoutNotify(shown);
    }

    protected override void Update()
    {
        if (m_timeCounter < m_refreshTime)
        {
            // Real frame time: the rate is of frames, whatever the game's time scale.
            m_timeCounter += Time.unscaledDeltaTime;
            m_frameCounter++;
            return;
        }
        m_lastFramerate = m_frameCounter / m_timeCounter;
        // Texts of whole rates are made once, so the label does not allocate in play.
        var shown = LevelFlow.CountLabels.Of((int)MathF.Round(m_lastFramerate, MidpointRounding.AwayFromZero));
        if (text is not null) text.text = shown;
        if (textMenu is not null) textMenu.text = shown;
        m_frameCounter = 0;
        m_timeCounter = 0f;
    }
}
