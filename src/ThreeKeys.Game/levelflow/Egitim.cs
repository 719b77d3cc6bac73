using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>
/// The tutorial: the joystick, the look field, the jump button and the skills one at a time, each with
/// its hint page, then the tutorial maze run like a level. Done once; the key "egitim" skips it.
/// </summary>
public sealed partial class Egitim : Component
{
    public const float PracticeSeconds = 2f;
    public const float StartDelay = 2f;
    // Interface parts by index.
    public const int Joystick = 0;
    public const int TouchField = 1;
    public const int JumpButton = 2;
    public const int SkillBar = 3;
    public const int PlayControl = 4;
    public const int HintPanel = 5;
    public const int SkillInfoPanel = 6;
    public const int SkillUseTable = 7;
    public const int LastPanel = 8;

    public OyunLevel OyunLevel = null!;
    public GameObject[] uiParcalari = new GameObject[9];
    public GameObject? startParticle;
    public int sonEgitim;
    public float beklemeZamani;
    public Animator? UseSkillTabloAni;
    public GameObject? gizliDuvar;

    private bool JoystickAktif;
    private bool TouchAktif;
    private bool jumpAktif;
    private bool skillAktif;

    private bool Bitti => PlayerPrefs.HasKey(PrefKeys.Egitim);

    protected override void Awake()
    {
        if (!Bitti) return;
        for (var i = Joystick; i <= PlayControl; i++) Goster(i, true);
        gameObject.SetActive(false);
        JoystickAktif = TouchAktif = jumpAktif = skillAktif = false;
    }

    public void baslat() => Invoke(nameof(Cagir), StartDelay);

    public void Cagir()
    {
        if (Bitti) return;
        startParticle?.SetActive(false);
        foreach (var part in uiParcalari) part?.SetActive(false);
        ChildPath.Object(LevelHud.Of(OyunLevel), [LevelHud.SkillBar, 2, 0])?.SetActive(false);
        Goster(Joystick, true);
        Goster(HintPanel, true);
        JoystickAktif = true;
    }

    /// <summary>Called every frame the joystick is in use; two seconds of use in all end the step.</summary>
    public void JoystickEgitim()
    {
        if (!JoystickAktif || !Calisti()) return;
        JoystickBirak();
        Goster(Joystick, false);
        Goster(TouchField, true);
        Sayfa(0, false);
        Sayfa(1, true);
        JoystickAktif = false;
        TouchAktif = true;
    }

    /// <summary>Called every frame the look field is in use.</summary>
    public void TouchPanelEgitim()
    {
        if (!TouchAktif || !Calisti()) return;
        BakisBirak();
        Goster(TouchField, false);
        Goster(JumpButton, true);
        Sayfa(1, false);
        Sayfa(2, true);
        TouchAktif = false;
        jumpAktif = true;
    }

    public void JumpEgitim()
    {
        if (!jumpAktif) return;
        Sayfa(2, false);
        Sayfa(3, true);
        Goster(JumpButton, false);
        Goster(SkillBar, true);
        jumpAktif = false;
        skillAktif = true;
    }

    private bool Calisti()
    {
        beklemeZamani += Time.deltaTime;
        if (beklemeZamani <= PracticeSeconds) return false;
        beklemeZamani = 0f;
        return true;
    }

    private void JoystickBirak() => Parca(Joystick)?.GetComponentInChildren<Joystick>(includeInactive: true)?.ResetToCentre();

    private void BakisBirak() => Parca(TouchField)?.GetComponentInChildren<ThreeKeys.Platform.UI.TouchField>(includeInactive: true)?.Release();

    private GameObject? Parca(int index) => index < uiParcalari.Length ? uiParcalari[index] : null;

    private void Goster(int index, bool shown) => Parca(index)?.SetActive(shown);

    private void Sayfa(int page, bool shown) => ChildPath.Object(Parca(HintPanel)?.transform, [page])?.SetActive(shown);
}
