using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Rewards;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Core;

/// <summary>
/// The hub of the game scene: references to the other components, the live save record and the run
/// state several components share. Its start-up, when enabled, brings the menu into the state the
/// record and the settings store describe.
/// </summary>
public sealed partial class OyunLevel : Component
{
    // ---- components ----
    public Menu Menu = null!;
    public Settings Settings = null!;
    public LoadingScreen LoadingScreen = null!;
    public BolumAc BolumAc = null!;
    public TimeMng TimeMng = null!;
    public GercekZaman GercekZaman = null!;
    public EnergyReward energyReward = null!;

    // ---- save record ----
    public SaveObject so = DefaultSaveRecord.Create();

    // ---- energy ----
    public int maxEnerji;
    public int simdikiEnerji;
    public bool energySpinActive;
    public int energyAmount;

    // ---- characters ----
    public GameObject[] karakterObje = Array.Empty<GameObject>();
    public GameObject? karakterGorunumTablo;
    public GameObject? Characters3D;
    public string[] karakterIsim = Array.Empty<string>();
    public int idKarakter;
    private int karakterAdet;
    private readonly int karakterSecildi = 1;

    // ---- shops and panels ----
    public GameObject? skillUpgradeTablo;
    public GameObject? skillSatinAlTablo;
    public GameObject[] oyunBittiTablo = Array.Empty<GameObject>();
    public GameObject[] oyunBittiYildizTablo = Array.Empty<GameObject>();
    public GameObject? NoInternetConnection;
    public GameObject[] ilkTablolar = Array.Empty<GameObject>();
    public GameObject? egitimAlani;
    public int egitimbitti = 1;

    // ---- level and maze ----
    public GameObject? mazesGrp;
    public int bolumCagir;
    public int seviyeyeEsit;
    public int nextLevel;
    public int yenidenBaslatKayit;
    public int[] agentTypeId = Array.Empty<int>();
    public GameObject[] zombieEnemy = Array.Empty<GameObject>();
    public GameObject[] wizardEnemy = Array.Empty<GameObject>();
    public int minCoinAdet;
    public int maxCoinAdet;

    // ---- stars and level clock ----
    public int YildizAdet = 3;
    public float yildizSure;
    public bool SureAktif;
    public Text? yildizSureText;
    public bool yildizAktif;
    public int[] yildizlar = Array.Empty<int>();
    public float[] yildizFill = Array.Empty<float>();
    public string[] levelAd = Array.Empty<string>();
    public string[] fillText = Array.Empty<string>();
    public int[] kaliciYildiz = Array.Empty<int>();
    public string[] kaliciYildizKayit = Array.Empty<string>();
    public int kaliciYildizToplam;

    // ---- coins of a run ----
    public int geciciCoin;
    public bool coinAktif;
    public float coinSure;
    public int coinAdet;
    public int CoinSpriteAdet;
    public GameObject[] Oduller = Array.Empty<GameObject>();

    // ---- health and shield ----
    public bool canAzalmaKapali = true;
    public bool kalkanAktif;
    public int kalkanHp;
    public GameObject? kalkanKirilma;
    public int kalkanKirilmaSayi;
    public Sprite[] kalkanFps = Array.Empty<Sprite>();
    public GameObject? hpEfekt;

    // ---- jumping ----
    public int ziplamaAdet;
    public bool ekstraZiplamaAktif;
    public bool ekstraZiplamaKullaniliyor;
    public bool ekstraZiplamaAdet;
    public GameObject? ziplamaEfekt;

    // ---- skills ----
    public bool hizliKosSkillAktif;
    public bool zamaniYavaslatmaAktif;
    public int skillHakki;
    public Sprite[] skillIkonlar = Array.Empty<Sprite>();

    // ---- guide arrow ----
    public int navmeshOkKayit;
    public bool navmeshRenkAktif;

    // ---- hidden chests ----
    public int[] gizliSandik = Array.Empty<int>();
    public string[] gizliSandikString = Array.Empty<string>();
    public GameObject? sandikGrup;

    // ---- scenery ----
    /// <summary>Landscape scenery roots: 0 island, 1 meadow, 2 canyon, 3 desert.</summary>
    public GameObject[] manzara3D = Array.Empty<GameObject>();

    // ---- network time ----
    public DateTime gercekZaman;

    // ---- advertising counters ----
    public int GecisliReklamAdet;
    public int GecisliRestartMainMenu;

    internal SaveManager SaveManager => new(World.Services.DataDirectory, World.Services.Log);

    protected override void OnEnable() => BaslangicAyarlari();
}
