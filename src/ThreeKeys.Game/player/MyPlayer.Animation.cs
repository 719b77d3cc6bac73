/*
 * Drives the animator flags and footstep sounds from the steering that Hareket stores in inputDir.
 * Update calls KarakterAnimasyon for the body and then Footsteps, which goes to Stepping or
 * Standing; Stepping picks a sound pattern by AyakSesiFarki. Footsteps has to run after Hareket,
 * because Move raises Walk and Hand even without steering and the values set here must be the
 * last.
 */
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Player;

public sealed partial class MyPlayer
{
    private const float StepFirst = 0.4f;
    private const float StepSecond = 0.7f;
    private const float StepCycle = 0.71f;
    private const float WadeSounding = 0.7f;
    private const float WadeCycle = 1f;

    /// <summary>1 the living animation, 2 the fall.</summary>
    public void KarakterAnimasyon(int aniSayi)
    {
        var body = Body;
        if (body is null) return;
        if (aniSayi == 1)
        {
            if (Settings.kamera is not { activeInHierarchy: true } || !BodyShown) return;
            var steering = inputDir != System.Numerics.Vector2.Zero;
            if (!mesaleAcikKapali)
            {
                // The plain flags and the torch flags are two sets. One is cleared as the other is
                // set, so lighting the torch mid-run cannot leave both active.
                body.SetBool("TorchIdle", false);
                body.SetBool("TorchRun", false);
                body.SetBool("Kos", steering);
                body.SetBool("HizliKos", steering && OyunLevel.hizliKosSkillAktif);
            }
            else
            {
                body.SetBool("Kos", false);
                body.SetBool("HizliKos", false);
                body.SetBool("TorchIdle", true);
                body.SetBool("TorchRun", steering);
            }
        }
        else if (aniSayi == 2 && Settings.tps == 1)
        {
            body.SetBool("TorchIdle", false);
            body.SetBool("TorchRun", false);
            body.SetBool("HizliKos", false);
            body.SetBool("Kos", false);
            body.SetBool("Zipla", false);
            body.SetBool("Fall", true);
        }
    }

    private void Footsteps()
    {
        if (Health <= 0) return;
        if (inputDir != System.Numerics.Vector2.Zero) Stepping();
        else Standing();
    }

    private void Stepping()
    {
        DurdurFlashButton(0);
        switch (AyakSesiFarki)
        {
            case 1: Steps(0, 1); break;
            case 2: Wading(); break;
            case 3: Steps(3, 4); break;
        }
    }

    /// <summary>
    /// Alternates two sounds on one timer: at 0.39 s the first may start, and a 0.02 s frame later,
    /// at 0.41 s, the second. From 0.71 s the timer returns to zero, as it does in the air, so a
    /// landing begins with the first sound.
    /// </summary>
    private void Steps(int first, int second)
    {
        if (!isGrounded)
        {
            WalkAnimations(false);
            ayakSesiZaman = 0f;
            return;
        }
        WalkAnimations(true);
        ayakSesiZaman += Time.deltaTime;
        if (ayakSesiZaman is >= 0f and < StepFirst) Sound(first);
        else if (ayakSesiZaman is >= StepFirst and < StepSecond) Sound(second);
        else if (ayakSesiZaman >= StepCycle) ayakSesiZaman = 0f;
    }

    private void Wading()
    {
        // In the air the timer keeps its value, so the wading cycle resumes where it stopped.
        if (!isGrounded) return;
        ayakSesiSu += Time.deltaTime;
        if (ayakSesiSu is >= 0f and < WadeSounding)
        {
            WalkAnimations(true);
            if (EffectSound(2) is { isPlaying: false } water) water.Play();
        }
        else if (ayakSesiSu >= WadeCycle)
        {
            EffectSound(2)?.Stop();
            ayakSesiSu = 0f;
        }
    }

    private void Standing()
    {
        DurdurFlashButton(1);
        if (Settings.kamera is { activeInHierarchy: true }) WalkAnimations(false);
        if (!isGrounded) return;
        // Cuts off just the first sound of a pair; entry 1 or 4 plays to its end. Another ground
        // value gives -1 and stops nothing.
        var running = AyakSesiFarki switch { 1 => 0, 3 => 3, 2 => 2, _ => -1 };
        if (running >= 0) EffectSound(running)?.Stop();
    }

    private void WalkAnimations(bool on)
    {
        karakterAni[0]?.SetBool("Walk", on);
        karakterAni[1]?.SetBool("Hand", on);
    }

    /// <summary>A step sound starts when the previous one has ended, so a step is heard whole.</summary>
    private void Sound(int entry)
    {
        if (EffectSound(entry) is { isPlaying: false } step) step.Play();
    }

    private AudioSource? EffectSound(int entry) => entry < Settings.normalSes.Length ? Settings.normalSes[entry] : null;
}
