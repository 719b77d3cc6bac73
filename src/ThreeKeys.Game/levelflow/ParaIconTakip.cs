/*
 * Carries one coin icon from its random push to the coin display. Start finds the target and the
 * hub and schedules HareketCagir, which lets Update step the icon forward until IconFlight.Step
 * returns true. If the target then carries the coin tag, Geldi removes the icon, plays the sound
 * and triggers the active displays.
 */
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>A coin icon: pushed out at random, then flying to the coin display in real time.</summary>
public sealed class ParaIconTakip : Component
{
    public OyunLevel? OyunLevel;
    public float moveSpeed = 100f;
    /// <summary>No push at the start.</summary>
    public bool itmeAktif;
    /// <summary>Frames of drifting before the flight starts.</summary>
    public float hareketZaman;
    public GameObject? target;

    private IconBody? body;
    private bool hareket;
    private bool inside;

    protected override void Start()
    {
        body = GetComponent<IconBody>();
        if (target is null) target = FindWithTag(IconTargets.Coin);
        OyunLevel = IconFlight.Hub(World);
        var t = Time.unscaledDeltaTime;
        if (!itmeAktif) IconTargets.Push(body, Random, t);
        // Turns frames into seconds by the length of the current frame: 30 frames at 0.02 s give a
        // delay of 0.6 s.
        Invoke(nameof(HareketCagir), hareketZaman * t);
    }

    private void HareketCagir() => hareket = true;

    protected override void Update()
    {
        if (!hareket) return;
        if (IconFlight.Step(this, target, moveSpeed * Time.unscaledDeltaTime, ref inside) && target!.CompareTag(IconTargets.Coin)) Geldi();
    }

    private void Geldi()
    {
        Destroy(gameObject);
        // Without a hub the icon still goes, but with no sound or display animation.
        if (OyunLevel is null) return;
        OyunLevel.Settings.normalSes[LevelSounds.CoinArrival].Play();
        foreach (var display in IconTargets.CoinDisplays(OyunLevel))
            if (display is { activeInHierarchy: true }) display.GetComponent<Animator>()?.SetTrigger("coin");
    }
}
