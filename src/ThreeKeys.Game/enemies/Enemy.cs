using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Navigation;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Enemies;

/// <summary>
/// A zombie or a wizard: patrols between two points of its level, notices the player within one range
/// while the player is in view and another while not, chases over the maze's grid, stops and attacks
/// when close and in view, gives up after ten seconds of chasing or when the player is far, and runs
/// back to its patrol. Its attack animation calls <see cref="HasarVer"/>, which spawns the hit object or
/// fireball that does the harm. A trap kills it: it bursts and comes back at its first patrol point.
/// Children: 2 the footsteps (0 step A, 1 step B), 3 the warning bar (0, 0 its slider and image).
/// </summary>
public sealed partial class Enemy : Component
{
    public const float GiveUpSeconds = 10f;
    public const float PatrolSpeed = 7f;
    public const float ReturnSpeed = 13f;
    public const float ChaseSpeed = 10f;
    public const float LaterWait = 2f;
    public const float ArrivedDistance = 1f;
    public const int FootstepsChild = 2;
    public const int WarningBarChild = 3;

    private OyunLevel? OyunLevel;
    private GameObject? oyunLevel;
    private EnemyNavmesh? EnemyNavmesh;
    public Animator? buyucuAnimator;
    public float playerMesafe;
    public Vector3[] Pozisyon = new Vector3[2];
    public float SabitDurmaSuresi = 1f;
    private bool RastgelePozisyonAktif;
    private int RastgelePos;
    public float rastgelePosMesafe;
    public bool playerGorusAlaninda;
    public bool playerTespitEdildi;
    public bool durVeSaldir;
    public bool bolgedeDegil;
    public bool buyucuVeZombi;
    public GameObject? ZombiVurus;
    public GameObject[] atesTopu = [];
    private int ultiSirasi;
    public float goruyorMesafe = 30f;
    public float gormuyorMesafe = 10f;
    public float saldiriMesafesi = 4.5f;
    public float durupSaldirmaMesafesi = 6f;
    public float playerUzaklastiMesafe = 45f;
    public float durupSaldirmaSuresi;
    public float animasyonBitisSuresi = 1.5f;
    private float uyariMesafeDegeri = 22f;
    private readonly float uyariMaxDeger = 22f;
    public float geriCekilmeZamani;
    public GameObject? patlamaEffect;
    private float ayakSesiZaman;
    private bool hizliKosAyakSesiAcik;
    private int posDegis;

    private Transform? _player;
    private GameObject? _warningBar;
    private Slider? _warningSlider;
    private Image? _warningImage;

    private NavMeshAgent? Agent => EnemyNavmesh?.Agent;

    /// <summary>Walking to a patrol point (true) or waiting at one.</summary>
    public bool Walking => RastgelePozisyonAktif;
    /// <summary>The patrol point walked to or waited at: 0 or 1.</summary>
    public int PatrolPoint => RastgelePos;
    /// <summary>Shots since the last strong fireball.</summary>
    public int ShotsSinceStrong => ultiSirasi;
    /// <summary>What the warning bar shows.</summary>
    public float WarningValue => uyariMesafeDegeri;

    protected override void OnEnable()
    {
        oyunLevel = FindWithTag("menu");
        OyunLevel = oyunLevel?.GetComponent<OyunLevel>();
        EnemyNavmesh = GetComponent<EnemyNavmesh>();
        _player = OyunLevel?.Settings.player?.transform;
        FindChildren();
        RastgelePozisyonAktif = false;
        playerTespitEdildi = false;
        if (_warningSlider is not null) _warningSlider.maxValue = uyariMaxDeger;
        Agent?.Warp(Pozisyon[0]);
    }

    protected override void Update()
    {
        if (OyunLevel is not { } hub || _player is null) return;
        playerMesafe = Vector3.Distance(_player.position, transform.position);

        if (hub.GameOver.gameOverZombieStop)
        {
            Stopped();
            return;
        }

        var patrol = true;
        if (playerMesafe > playerUzaklastiMesafe) BolgeDisinda();
        else if (playerTespitEdildi)
        {
            patrol = false;
            if (durVeSaldir) Saldir();
            else if (bolgedeDegil) return;
            else TakipEt();
        }

        if (patrol)
        {
            RastgelePosizyon();
            if (bolgedeDegil) return;
            TespitEt();
        }
        if (bolgedeDegil) return;
        Uyari();
    }

    /// <summary>Stands still while the run is over: animations off, bar hidden, detection cleared.</summary>
    private void Stopped()
    {
        Animate(false, false, false);
        _warningBar?.SetActive(false);
        uyariMesafeDegeri = 0f;
        geriCekilmeZamani = 0f;
        durVeSaldir = false;
        bolgedeDegil = true;
        playerGorusAlaninda = false;
        playerTespitEdildi = false;
    }

    /// <summary>Notices the player within the in-view range while in view, or the out-of-view range while not.</summary>
    public void TespitEt()
    {
        if (playerGorusAlaninda ? playerMesafe <= goruyorMesafe : playerMesafe <= gormuyorMesafe) playerTespitEdildi = true;
    }

    /// <summary>The player is far: the chase and the attack end.</summary>
    public void BolgeDisinda()
    {
        if (playerMesafe <= playerUzaklastiMesafe) return;
        durVeSaldir = false;
        playerGorusAlaninda = false;
        playerTespitEdildi = false;
    }

    private void Animate(bool walk, bool run, bool attack)
    {
        if (buyucuAnimator is not { } animator) return;
        animator.SetBool("Yuru", walk);
        animator.SetBool("Kos", run);
        animator.SetBool("Saldir", attack);
    }

    private void SetSpeed(float speed)
    {
        if (Agent is { } agent) agent.speed = speed;
    }

    private void FindChildren()
    {
        if (transform.childCount > FootstepsChild) FindFootsteps(transform.GetChild(FootstepsChild));
        if (transform.childCount <= WarningBarChild) return;
        _warningBar = transform.GetChild(WarningBarChild).gameObject;
        var holder = ChildPath.Find(_warningBar.transform, [0, 0]);
        _warningSlider = holder?.GetComponent<Slider>();
        _warningImage = holder?.GetComponent<Image>();
    }
}
