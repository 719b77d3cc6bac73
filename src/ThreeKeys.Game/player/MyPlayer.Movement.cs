using System.Numerics;
using ThreeKeys.Game.Player.Controls;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Player;

public sealed partial class MyPlayer
{
    public const float FastRunAirSpeed = 14.5f;
    public const float SlowTimeCompensation = 1.45f;
    public const float StartUpSmoothing = 0.13f;

    /// <summary>Turns toward the input relative to the camera, eases the speed, applies gravity; then the shortcuts (the pause key is <see cref="Core.MenuBack"/>'s).</summary>
    private void Hareket()
    {
        inputDir = input.LengthSquared() > 0f ? Vector2.Normalize(input) : Vector2.Zero;
        var steering = inputDir != Vector2.Zero;
        if (karakterHizlanmaAktif)
        {
            if (steering)
            {
                buzKaymaAktifZiplama = false;
                kaymaHizi = StartUpSmoothing;
                if (!isGrounded) currentSpeed = OyunLevel.hizliKosSkillAktif ? FastRunAirSpeed : WalkingSpeed;
            }
            else kaymaHizi = 0f;
        }

        // With the world stopped (pause, a full-screen notice) the character stays where it is.
        if (controller.enabled && Time.timeScale > 0f) Move(steering);

        if (!klavyeDevreDisi && InRun) Shortcuts();
    }

    private void Move(bool steering)
    {
        if (steering)
        {
            if (buzKaymaAktifZiplama && !isGrounded) currentSpeed = WalkingSpeed;
            var heading = MathF.Atan2(inputDir.X, inputDir.Y) * Mathf.Rad2Deg + (cam?.eulerAngles.Y ?? 0f);
            transform.eulerAngles = new Vector3(0f, heading, 0f);
        }
        var target = MoveSpeed * inputDir.Length() * Time.timeScale;
        if (OyunLevel.zamaniYavaslatmaAktif) target *= SlowTimeCompensation;
        currentSpeed = Mathf.SmoothDamp(currentSpeed, target, ref speedVelocity, kaymaHizi, Time.deltaTime);

        var step = Time.unscaledDeltaTime;
        controller.Move(transform.forward * (currentSpeed * step));
        karakterAni[0]?.SetBool("Walk", true);
        karakterAni[1]?.SetBool("Hand", true);

        velocity.Y += gravity * step;
        controller.Move(velocity * step);
    }

    private void Shortcuts()
    {
        if (Paused) return;
        var keys = OyunLevel.KeyBindings;
        if (keys.Pressed(Input, GameAction.Jump)) OyunLevel.MyPlayerJump.Ziplama();
        if (keys.Pressed(Input, GameAction.Torch)) FlasLight();
        for (var i = 0; i < ActionList.SkillCount; i++)
            if (keys.Pressed(Input, ActionList.Skill(i))) OyunLevel.Skills.PressSkillButton(i);
    }

    /// <summary>The pause key, when no dialog over the run took it: the first press pauses, the second resumes.</summary>
    internal void PauseKey()
    {
        escArttir++;
        if (escArttir == 1) OyunLevel.GamePauseScript.OyunuDurdur(0);
        else
        {
            OyunLevel.GamePauseScript.OyunuDurdur(1);
            escArttir = 0;
        }
    }

    /// <summary>A pause page is open or the world stands still (a notice, the tutorial explaining a skill).</summary>
    internal bool Paused
    {
        get
        {
            return Time.timeScale <= 0f || PausePageShown;
        }
    }

    /// <summary>The pause page or the page asking before leaving is open.</summary>
    internal bool PausePageShown
    {
        get
        {
            var hud = Hud.transform;
            return hud.childCount > HudLayout.SecondPausePage &&
                (hud.GetChild(HudLayout.PausePage).gameObject.activeSelf || hud.GetChild(HudLayout.SecondPausePage).gameObject.activeSelf);
        }
    }

    /// <summary>Jump, torch and pause belong to a run: its display is up and the run is not over (never on the menus).</summary>
    internal bool InRun => Hud.activeInHierarchy && !OyunLevel.GameOver.oyunTamamenBitti;

    /// <summary>Keeps the Escape count with the pause however it was reached, so the next Escape always toggles.</summary>
    internal void EscapePaused(bool paused) => escArttir = paused ? 1 : 0;
}
