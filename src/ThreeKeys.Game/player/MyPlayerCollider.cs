using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Player;

/// <summary>
/// What the character touches: the level's progress volumes, the tutorial checkpoint, the hidden chest,
/// enemy blows and shots on entry, traps, lava and spikes while inside, and ice, grass and water
/// underfoot. Damage is taken through <see cref="canVurusAzalma"/>.
/// </summary>
public sealed partial class MyPlayerCollider : Component
{
    public const float TrapPush = 400f;

    public OyunLevel OyunLevel = null!;
    /// <summary>Push given to loose physics objects the character walks into.</summary>
    public float forceMagnitude = 40f;
    public bool buzKaymaAktif;
    public bool buzKaymaKapali;

    private MyPlayer Player => OyunLevel.MyPlayer;
    private int Health => OyunLevel.Hp.hpMiktar;
    /// <summary>The short protection after a revive: blows, shots, traps, lava and spikes do nothing.</summary>
    private bool Protected => OyunLevel.GameOver.protectionActive;

    protected override void Update() => GroundRay();

    protected override void OnTriggerEnter(Collider other)
    {
        if (Health < 1) return;
        switch (other.tag)
        {
            case "egitimpos":
                Player.EgitimPos = transform.localPosition;
                break;
            case "parasandik":
                OyunLevel.Sandik.GizliSandik();
                OyunLevel.gizliSandik[OyunLevel.bolumCagir] = 1;
                OyunLevel.gizliSandik[0] = 0;
                OyunLevel.Mission.MissionTreasure();
                break;
            case "start" or "anahtar1" or "anahtar2" or "anahtar3" or "kapicikis1" or "kapicikis2" or "kapicikis3":
                OyunLevel.LevelProgress.Temas(other.tag);
                break;
            case "zombivurus" or "magicshot":
                Enemies.ShotLifetime.UseUp(other.gameObject);
                if (!Protected) canVurusAzalma();
                break;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (Health <= 0 || !Player.canAzalmaAktif || Protected) return;
        var tag = other.tag;
        if (tag is not ("traps" or "lav" or "diken")) return;
        if (tag == "traps" && !OyunLevel.kalkanAktif) KnockBack(other.transform.position);
        canVurusAzalma();
        Player.canAzalmaAktif = false;
    }

    protected override void OnControllerColliderHit(ControllerColliderHit hit)
    {
        if (hit.rigidbody is { isKinematic: false } body)
        {
            var away = Flat(hit.gameObject.transform.position - transform.position);
            body.AddForceAtPosition(away * (forceMagnitude * Time.deltaTime), transform.position, ForceMode.Impulse);
        }
        switch (hit.gameObject.tag)
        {
            case "buzzemin":
                Player.karakterHizlanmaAktif = false;
                Player.buzKaymaAktifZiplama = true;
                if (!buzKaymaAktif)
                {
                    Player.kaymaHizi = 0.3f;
                    Player.currentSpeed = 4f;
                }
                buzKaymaAktif = buzKaymaKapali = true;
                break;
            case "grassand":
                Player.AyakSesiFarki = 1;
                break;
            case "lake":
                Player.AyakSesiFarki = 2;
                break;
        }
    }

    /// <summary>Off the ice as soon as the ground straight below is something else.</summary>
    private void GroundRay()
    {
        if (!Physics.Raycast(transform.position + Vector3.UnitY, -Vector3.UnitY, out var hit, float.PositiveInfinity,
                PhysicsWorld.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)) return;
        if (hit.collider.CompareTag("buzzemin")) return;
        Player.karakterHizlanmaAktif = true;
        buzKaymaAktif = false;
    }

    private void KnockBack(Vector3 trap)
    {
        var player = Player;
        player.controller.enabled = false;
        // The body is frozen while the controller walks; the push needs it free across the ground.
        if (player.rb is { } body) body.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        player.rb?.AddForce(Flat(transform.position - trap) * (TrapPush * Time.deltaTime), ForceMode.Impulse);
        player.carpismaAktif = true;
        if (GetComponent<CapsuleCollider>() is { } capsule) capsule.enabled = true;
    }

    private static Vector3 Flat(Vector3 v) => new Vector3(v.X, 0f, v.Z).NormalizedOrZero();
}
