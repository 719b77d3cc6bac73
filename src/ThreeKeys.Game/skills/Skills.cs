using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Skill;

/// <summary>
/// The six skills of a run: starts one (<see cref="Skiller"/>), counts it down every frame and ends it,
/// keeps the skill buttons' counts and state, and opens and closes the skill bar with its arrow.
/// </summary>
public sealed partial class Skills : Component
{
    public const float ArrowLockSeconds = 0.7f;
    public const int RunAllowance = 6;

    /// <summary>The skill bar and its allowance display; triggers "ac" (open) and "kapat" (close).</summary>
    public Animator? skillObje;
    public Animator? adetToplamSkill;
    public int arttir;
    public GameObject? skillTabloOkYonu;
    public OyunLevel OyunLevel = null!;
    public bool zamanYavaslatmaAktif;
    public int skills = -1;
    public float skillSaniye;
    public bool skillAktif;

    private GameObject? navmeshYolGostericiObje;
    private float saniye = ArrowLockSeconds;
    private bool aktif;
    private SkillBarParts? parts;

    private SkillBarParts Parts => parts ??= SkillBarParts.Find(OyunLevel.Menu.uiObjeler[MenuLayout.InGame].transform, OyunLevel.Settings.player?.transform);

    protected override void Update()
    {
        ArrowLock();
        skilleriCagir();
    }

    /// <summary>The arrow button: opens the skill bar, or closes it on the second press.</summary>
    public void skillAcKapat()
    {
        OyunLevel.Settings.PlayClick();
        if (ArrowButton is { } button) button.interactable = false;
        aktif = true;
        arttir++;
        if (arttir == 1)
        {
            Trigger("ac");
            TurnArrow(-180f);
        }
        else if (arttir == 2)
        {
            Trigger("kapat");
            TurnArrow(0f);
            arttir = 0;
        }
    }

    private void ArrowLock()
    {
        if (!aktif) return;
        saniye -= Time.deltaTime;
        if (saniye > 0f) return;
        if (ArrowButton is { } button) button.interactable = true;
        saniye = ArrowLockSeconds;
        aktif = false;
    }

    private Button? ArrowButton => skillTabloOkYonu?.GetComponent<Button>();

    private void Trigger(string name)
    {
        skillObje?.SetTrigger(name);
        adetToplamSkill?.SetTrigger(name);
    }

    private void TurnArrow(float z)
    {
        if (skillTabloOkYonu is { } arrow) arrow.transform.localEulerAngles = new Vector3(0f, 0f, z);
    }
}
