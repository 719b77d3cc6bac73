using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Enemies;

public sealed partial class Enemy
{
    /// <summary>Within this distance of the player the steps are heard, louder the nearer, and as loud as the effects are set.</summary>
    public const float HearingDistance = 40f;

    /// <summary>
    /// Steps A and B in turn: a cycle of 1.42 s walking, about 0.89 s running. Each step plays once, as
    /// the cycle enters its window, so a short step sound is not restarted every frame.
    /// </summary>
    public void ZombiAyakSesi()
    {
        var before = ayakSesiZaman;
        ayakSesiZaman += Time.deltaTime * (hizliKosAyakSesiAcik ? 0.8f : 0.5f);
        var now = ayakSesiZaman;
        if (before == 0f && now > 0f && now <= 0.4f) Step(_stepA);
        else if (before <= 0.4f && now > 0.4f && now <= 0.7f) Step(_stepB);
        if (ayakSesiZaman >= 0.71f) ayakSesiZaman = 0f;
    }

    private AudioSource? _stepA;
    private AudioSource? _stepB;
    private float _stepVolume;

    private void Step(AudioSource? source)
    {
        var loudness = Mathf.Clamp01(1f - playerMesafe / HearingDistance) * EffectsLevel();
        if (source is null || loudness <= 0f) return;
        source.volume = _stepVolume * loudness;
        source.Play();
    }

    private float EffectsLevel()
    {
        var sliders = OyunLevel?.Settings.sliderEffect;
        return sliders is { Length: > 0 } && sliders[^1] is { } slider ? Mathf.Clamp01(slider.value) : 1f;
    }

    private void FindFootsteps(Transform holder)
    {
        _stepA = holder.childCount > 0 ? holder.GetChild(0).GetComponent<AudioSource>() : null;
        _stepB = holder.childCount > 1 ? holder.GetChild(1).GetComponent<AudioSource>() : null;
        if (_stepVolume == 0f) _stepVolume = _stepA?.volume ?? 0f;
    }
}
