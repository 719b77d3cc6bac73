using System.Globalization;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>
/// The stage clock: each of the three stages has its own limit per level. It counts down in game time
/// every physics step, turns red for the last ten seconds and ends the run when it runs out.
/// </summary>
public sealed class BolumSureler : Component
{
    private const float WarningFrom = 9.98f;
    private const float WarningTo = 10f;
    private const float WarningEnds = 0.15f;

    public OyunLevel OyunLevel = null!;
    /// <summary>Seconds of stage 1, 2 and 3, indexed by level.</summary>
    public float[] sure1 = Array.Empty<float>();
    public float[] sure2 = Array.Empty<float>();
    public float[] sure3 = Array.Empty<float>();

    public void AnahtarKapiSure_1() => Baslat(sure1);
    public void AnahtarKapiSure_2() => Baslat(sure2);
    public void AnahtarKapiSure_3() => Baslat(sure3);

    private void Baslat(float[] limits)
    {
        OyunLevel.yildizSure = limits[OyunLevel.bolumCagir];
        if (LevelHud.Clock(OyunLevel) is { } slider)
        {
            slider.maxValue = OyunLevel.yildizSure;
            slider.value = OyunLevel.yildizSure;
        }
        MakeLabels(OyunLevel.yildizSure);
        SureYaz();
    }

    /// <summary>The labels of every whole second a stage can show, made when it starts rather than while it runs.</summary>
    private void MakeLabels(float limit)
    {
        var last = Math.Min((int)MathF.Floor(MathF.Max(limit, 0f)), etiketler.Length - 1);
        for (var whole = 0; whole <= last; whole++) etiketler[whole] ??= SureMetni(whole);
    }

    protected override void FixedUpdate()
    {
        var hub = OyunLevel;
        if (!hub.SureAktif) return;
        if (PlayerLink.HealthGone(hub))
        {
            KeysAndDoorsShown(false);
            Countdown.Stop();
            return;
        }

        hub.yildizSure -= Time.deltaTime;
        if (LevelHud.Clock(hub) is { } slider) slider.value = hub.yildizSure;
        SureYaz();

        if (hub.yildizSure is >= WarningFrom and <= WarningTo)
        {
            if (hub.yildizSureText is { } label) label.color = LevelHud.ClockWarning;
            if (LevelHud.ClockFill(hub) is { } fill) fill.color = LevelHud.ClockWarning;
            if (!Countdown.isPlaying) Countdown.Play();
        }
        if (hub.yildizSure is > 0f and < WarningEnds) LevelHud.ClockColoursNormal(hub);
        if (hub.yildizSure < 0f)
        {
            hub.yildizAktif = true;
            hub.GameOver.FinishActive();
            KeysAndDoorsShown(false);
            hub.SureAktif = false;
        }
        if (!hub.SureAktif) Countdown.Stop();
    }

    private ThreeKeys.Platform.Audio.AudioSource Countdown => OyunLevel.Settings.normalSes[LevelSounds.Countdown];

    private void SureYaz()
    {
        if (OyunLevel.yildizSureText is not { } label) return;
        var whole = (int)MathF.Floor(MathF.Max(OyunLevel.yildizSure, 0f));
        if (whole >= etiketler.Length) { label.text = SureMetni(OyunLevel.yildizSure); return; }
        label.text = etiketler[whole] ??= SureMetni(whole);
    }

    /// <summary>Minutes and seconds, two digits each; nothing below zero.</summary>
    public static string SureMetni(float seconds)
    {
        var t = MathF.Max(seconds, 0f);
        var minutes = (int)MathF.Floor(t / 60f);
        var rest = (int)MathF.Floor(t % 60f);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, rest);
    }

    // Labels made once per whole second shown, so the clock writes its label every step without allocating.
    private readonly string?[] etiketler = new string?[100 * 60];

    private void KeysAndDoorsShown(bool shown) => LevelObjects.KeysAndDoors(OyunLevel, shown);
}
