/*
 * Runs the character's frame. Update first does the recoveries and timers, then takes one of three
 * paths: knock-back, the fall at zero health, or normal play. In normal play the order matters:
 * ReadSteering fills input, ProbeGround sets isGrounded and the resting fall speed, Hareket turns
 * input into inputDir and moves the controller, and the animation and footstep steps read the
 * result. Several timers are armed by setting a public flag and clear or disarm themselves here.
 */
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Player;

/// <summary>
/// Moves the playing character: camera-relative steering from the joystick or the keys, its own gravity,
/// ground-dependent smoothing (instant stop on normal ground, coasting on ice), animations, footsteps,
/// the keyboard shortcuts, the torch and the recoveries after a knock-back or a fall out of the world.
/// </summary>
public sealed partial class MyPlayer : Component
{
    public const float WalkingSpeed = 12.5f;
    /// <summary>
    /// Small downward speed held while standing, in place of the speed gravity would build up: at
    /// -80, one second on the ground would add -80, and stepping off an edge would begin at that
    /// speed.
    /// </summary>
    public const float GroundedFall = -3.1f;
    private const float WorldBound = 150f;
    private const float BackInWorldHeight = 19f;
    private const float ContactCooldown = 0.5f;
    private const float PlatformGrace = 0.12f;
    private const float ControllerDelay = 0.5f;
    private const float KnockBackSeconds = 0.3f;
    private const float ManualLiftSpeed = 30f;

    private Transform? cam;

    public bool enableMobileInputs = true;
    public Joystick? joystick;
    public CharacterController controller = null!;
    public float gravity = -9.81f;
    public Vector3 velocity;
    public Transform? GroundCheck;
    public float groundDistance = 0.2f;
    public LayerMask groundMask = LayerMask.Everything;
    public bool isGrounded;
    /// <summary>0 walk motion ("Walk"), 1 hand motion ("Hand"), 2 the body.</summary>
    public Animator?[] karakterAni = new Animator?[3];
    public float jumpHeight = 3f;
    public GameObject? navmeshObject;
    public bool jumpBool;
    public bool mesaleAcikKapali;
    public Rigidbody? rb;
    /// <summary>The torch carried in third-person view.</summary>
    public GameObject? mesale;
    /// <summary>The torch of the first-person view.</summary>
    public GameObject? fpsMesale;
    /// <summary>
    /// Smoothing time for the speed in Move: zero stops almost at once, a larger value coasts.
    /// Hareket overwrites it while karakterHizlanmaAktif is true; otherwise the value set from
    /// elsewhere stays in force.
    /// </summary>
    public float kaymaHizi;
    public bool karakterColliderAktif = true;
    public float colliderSaniyeAktif;
    public bool canAzalmaAktif = true;
    public float canAzalmaBaslamaSuresi;
    public float MoveSpeed = WalkingSpeed;
    public float currentVelocity;
    public float currentSpeed;
    public float speedVelocity;
    public Vector2 inputDir;
    public float ayakSesiZaman;
    public float ayakSesiSu;
    /// <summary>Footstep ground: 1 grass or sand, 2 water, 3 stone.</summary>
    public int AyakSesiFarki = 3;
    public Menu Menu = null!;
    public OyunLevel OyunLevel = null!;
    public bool carpismaAktif;
    public float carpismaZaman;
    public bool ziplamakurtarAktif;
    public float ziplamakurtarZaman;
    public int ziplamaKurtarAdet;
    private bool yukariHareket;
    private bool AsagiHareket;
    private int arttir;
    public Vector3 EgitimPos;
    public bool klavyeDevreDisi;
    public Vector2 input;
    private bool axesSteering;
    public bool karakterHizlanmaAktif = true;
    public bool buzKaymaAktifZiplama;
    /// <summary>
    /// 0 while running, 1 while paused; EscapePaused keeps it in step when the pause is reached
    /// without the key.
    /// </summary>
    private int escArttir;
    private bool aktif_0 = true;
    private bool aktif_1 = true;
    public int flasLight;

    private Settings Settings => OyunLevel.Settings;
    private int Health => OyunLevel.Hp.hpMiktar;

    protected override void Start()
    {
        cam = Settings.kamera?.transform;
        carpismaAktif = false;
    }

    protected override void Update()
    {
        KeepInWorld();
        CoolDownContacts();
        PlatformJumpGrace();
        ReenableController();

        // Knock-back is tested before health, so a character at zero health finishes its recovery
        // before the fall animation starts.
        if (carpismaAktif) RecoverFromKnockBack();
        else if (Health <= 0) KarakterAnimasyon(2);
        else
        {
            ReadSteering();
            ProbeGround();
            Hareket();
            KarakterAnimasyon(1);
            Footsteps();
            // A knock-back raised during the steps above starts its count in this same frame. The
            // call at the top is in another branch, so a frame's time is not counted twice.
            if (carpismaAktif) RecoverFromKnockBack();
        }

        // Outside the branches, so the manual lift also works during a knock-back or at zero
        // health. It moves the transform directly in world space: a 0.02 s frame gives 0.6 units.
        if (yukariHareket) transform.Translate(new Vector3(0f, ManualLiftSpeed * Time.deltaTime, 0f), Space.World);
        if (AsagiHareket) transform.Translate(new Vector3(0f, -ManualLiftSpeed * Time.deltaTime, 0f), Space.World);
    }

    private void KeepInWorld()
    {
        var world = transform.position.Y;
        var local = transform.localPosition.Y;
        // World and local height must both lie within -150 to 150. Otherwise only the height is
        // reset, and gravity goes to zero so the character hangs there until gravity is set again.
        if (world is <= WorldBound and >= -WorldBound && local is <= WorldBound and >= -WorldBound) return;
        var p = transform.position;
        transform.position = new Vector3(p.X, BackInWorldHeight, p.Z);
        velocity.Y = 0f;
        gravity = 0f;
    }

    private void CoolDownContacts()
    {
        // The timer runs only while canAzalmaAktif is false, and holds its value during protection
        // or at zero health. After more than 0.5 s the flag is true again.
        if (canAzalmaAktif || Health <= 0 || OyunLevel.GameOver.protectionActive) return;
        canAzalmaBaslamaSuresi += Time.deltaTime;
        if (canAzalmaBaslamaSuresi <= ContactCooldown) return;
        canAzalmaBaslamaSuresi = 0f;
        canAzalmaAktif = true;
    }

    private void PlatformJumpGrace()
    {
        // Once armed, this waits on the ground with its timer at zero and counts only in the air.
        // With 0.05 s frames, ziplamaKurtarAdet is 1 at 0.05 and 0.10 s; at 0.15 s the 0.12 s
        // limit is passed and the grace disarms. It runs before ProbeGround, so isGrounded is the
        // previous frame's.
        if (!ziplamakurtarAktif) return;
        if (isGrounded)
        {
            ziplamakurtarZaman = 0f;
            ziplamaKurtarAdet = 0;
            return;
        }
        ziplamakurtarZaman += Time.deltaTime;
        ziplamaKurtarAdet = 1;
        if (ziplamakurtarZaman <= PlatformGrace) return;
        ziplamakurtarZaman = 0f;
        ziplamaKurtarAdet = 0;
        ziplamakurtarAktif = false;
    }

    private void ReenableController()
    {
        // Starts out true, so the controller is enabled half a second into play and gravity goes
        // from its initial value to -80. It then stays off until the flag is set again.
        if (!karakterColliderAktif) return;
        colliderSaniyeAktif += Time.deltaTime;
        if (colliderSaniyeAktif < ControllerDelay) return;
        gravity = -80f;
        controller.enabled = true;
        karakterColliderAktif = false;
        colliderSaniyeAktif = 0f;
    }

    private void RecoverFromKnockBack()
    {
        carpismaZaman += Time.deltaTime;
        if (carpismaZaman < KnockBackSeconds) return;
        // Hands movement back from the physics body to the controller: the capsule goes off, the
        // controller on, and the rigid body is frozen again.
        if (GetComponent<CapsuleCollider>() is { } capsule) capsule.enabled = false;
        controller.enabled = true;
        if (rb is not null) rb.constraints = RigidbodyConstraints.FreezeAll;
        carpismaAktif = false;
        carpismaZaman = 0f;
    }

    private void ReadSteering()
    {
        if (enableMobileInputs && joystick is not null) input = joystick.Direction;
        if (klavyeDevreDisi) return;
        // The walking keys (bound, or the arrows) and a tilted stick all steer as the keyboard does.
        var keys = OyunLevel.KeyBindings;
        var move = keys.Move(Input);
        if (keys.AnyMoveKeyHeld(Input) || move != Vector2.Zero)
        {
            enableMobileInputs = false;
            input = move;
            axesSteering = true;
        }
        else if (axesSteering)
        {
            // Clears the last key direction once, when the keys or stick go idle; without this,
            // input would keep it and the character would walk on if no joystick replaced it.
            axesSteering = false;
            input = Vector2.Zero;
            enableMobileInputs = true;
        }
        if (keys.AnyMoveKeyReleased(Input)) enableMobileInputs = true;
    }

    private void ProbeGround()
    {
        var probe = GroundCheck is null ? transform.position : GroundCheck.position;
        isGrounded = Physics.CheckSphere(probe, groundDistance, groundMask, QueryTriggerInteraction.Ignore);
        // A rising character can still touch the ground just after take-off. Returning here keeps
        // the upward speed, which the reset below would cancel.
        if (!isGrounded || velocity.Y >= 0f) return;
        // Done once per landing: the flag that opens this block is cleared inside it.
        if (OyunLevel.ekstraZiplamaAdet)
        {
            OyunLevel.ziplamaAdet = 0;
            OyunLevel.ekstraZiplamaKullaniliyor = true;
            OyunLevel.ekstraZiplamaAdet = false;
        }
        velocity.Y = GroundedFall;
        jumpBool = false;
        if (BodyShown && Health > 0) Body?.SetBool(mesaleAcikKapali ? "TorchJump" : "Zipla", false);
    }

    /// <summary>The third-person body is shown (the player root's first child is active).</summary>
    internal bool BodyShown => Settings.player is { } p && p.transform.childCount > 0 && p.transform.GetChild(0).gameObject.activeSelf;

    internal Animator? Body => karakterAni.Length > 2 ? karakterAni[2] : null;

    private GameObject Hud => Menu.uiObjeler[MenuLayout.InGame];
}
