using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Skill;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Missions;

/// <summary>
/// The prize wheel: a spin draws its prize at once, pays and saves it, then turns the face five full
/// turns onto the prize's sector over four seconds and only then shows the prize.
/// </summary>
public sealed class Cark : Component
{
    public const int SectorCount = 8;
    public const float TurnSeconds = 4f;
    /// <summary>Five full turns on top of the sector's own angle.</summary>
    public const float FullTurns = 1800f;
    public const float BandWidth = 12.5f;
    public const float NarrowRange = 95.5f;
    public const float WideRange = 97.5f;
    public const int CharacterSector = 7;
    public const int CharacterId = 20;

    public const int SmallEnergy = 15;
    public const int LargeEnergy = 25;
    public const int SmallCoins = 80;
    public const int MiddleCoins = 160;
    public const int LargeCoins = 320;
    public const int CharacterCoins = 500;

    /// <summary>Wheel-face children: the hidden character on its sector, and that sector's coins once it is owned.</summary>
    public const int FaceCharacter = 7;
    public const int FaceCoins = 8;
    /// <summary>Prize popup children: the character popup (its child 1 the portrait) and the skill-card popup (children 0–2 the slots).</summary>
    public const int CharacterPopup = 0;
    public const int CharacterPortrait = 1;
    public const int SkillCardPopup = 1;
    public const float CardSpacing = 240f;

    public const string OpenTrigger = "KarakterOdulAl";
    public const string CloseTrigger = "KarakterOdulKapat";

    public OyunLevel OyunLevel = null!;
    public bool _isStarted;
    public float[] _sectorsAngles = { 0f, 45f, 90f, 135f, 180f, 225f, 270f, 315f };
    public float _finalAngle;
    public float _startAngle;
    public float _currentLerpRotationTime;
    /// <summary>The rotating wheel face.</summary>
    public GameObject? Circle;
    public float cikanSonuc;
    public float randomFinalAngle;
    public Button? KapatButonKapali;
    public GameObject? CarkOdulleri;
    public Sprite[] gizliKarakterSkin = Array.Empty<Sprite>();
    public Sprite[] skillKartIcons = Array.Empty<Sprite>();
    public int RastgeleSkillKart;
    public bool ikiAdetSkillKartAktif;
    public float yuzdeDegis = NarrowRange;

    private SaveObject so => OyunLevel.so;

    protected override void Start()
    {
        var owned = so.satinAlindi.Length > CharacterId && so.satinAlindi[CharacterId] == 1;
        if (owned) ShowCharacterCoins();
        yuzdeDegis = owned ? WideRange : NarrowRange;
    }

    /// <summary>The sector a draw falls in: bands of 12.5 from 0, the last one reaching to the top of the range.</summary>
    public static int SectorOf(float draw) =>
        draw <= BandWidth ? 0 : Math.Min(CharacterSector, (int)MathF.Ceiling(draw / BandWidth) - 1);

    /// <summary>Where sector k sits on the face (in the face's own space): the face turned by k × 45 degrees brings it to the top.</summary>
    public static Vector3 SectorDirection(int sector) => Rotations.Euler(0f, 0f, -sector * 360f / SectorCount).Rotate(Vector3.UnitY);

    /// <summary>Eased progress of the turn: smootherstep of the linear progress.</summary>
    public static float Ease(float a) => a * a * a * (a * (6f * a - 15f) + 10f);

    /// <summary>One spin: counts for the spin mission, draws, pays and saves the prize, then starts the turn onto its sector.</summary>
    public void TurnWheel()
    {
        if (!Application.isOnline)
        {
            OyunLevel.NoInternetGoster();
            return;
        }
        _currentLerpRotationTime = 0f;
        OyunLevel.Mission.MissionSpin();

        cikanSonuc = Random.Range(0f, yuzdeDegis);
        var sector = SectorOf(cikanSonuc);
        Grant(sector);
        randomFinalAngle = _sectorsAngles[sector];
        OyunLevel.SaveManager.Save(so);

        _isStarted = true;
        _finalAngle = randomFinalAngle + FullTurns;
    }

    private void Grant(int sector)
    {
        switch (sector)
        {
            case 0: AddEnergy(SmallEnergy); break;
            case 1: so.CoinPara += MiddleCoins; break;
            case 2: SkillKartCagir(1); break;
            case 3: so.CoinPara += LargeCoins; break;
            case 4: AddEnergy(LargeEnergy); break;
            case 5:
                ikiAdetSkillKartAktif = true;
                SkillKartCagir(1);
                ikiAdetSkillKartAktif = false;
                break;
            case 6: so.CoinPara += SmallCoins; break;
            default: HiddenCharacterSector(); break;
        }
    }

    private void AddEnergy(int amount)
    {
        OyunLevel.simdikiEnerji += amount;
        PlayerPrefs.SetInt(PrefKeys.CurrentEnergy, OyunLevel.simdikiEnerji);
    }

    private void HiddenCharacterSector()
    {
        if (so.gizliKarakterAlindi <= 1) so.gizliKarakterAlindi += 1;
        if (so.gizliKarakterAlindi == 1)
        {
            OyunLevel.Mission.MissionCharacter();
            if (so.satinAlindi.Length > CharacterId) so.satinAlindi[CharacterId] = 1;
        }
        else if (so.gizliKarakterAlindi == 2)
        {
            SetFaceChild(FaceCoins, true);
            so.CoinPara += CharacterCoins;
        }
    }

    /// <summary>Draws two skill cards, or three for the larger prize, and adds one use of each drawn skill.</summary>
    public void SkillKartCagir(int secenekler)
    {
        if (secenekler == 1)
        {
            var slots = SkillPopup();
            DrawCard(slots, 0);
            DrawCard(slots, 1);
            if (ikiAdetSkillKartAktif)
            {
                DrawCard(slots, 2);
                PlaceSlot(slots, 0, -CardSpacing);
                PlaceSlot(slots, 1, 0f);
                PlaceSlot(slots, 2, CardSpacing);
                ChildPath.Object(slots, [2])?.SetActive(true);
            }
        }
        OyunLevel.SkillSatinAl.skillAdetCagir();
    }

    private void DrawCard(Transform? slots, int slot)
    {
        RastgeleSkillKart = Random.Range(0, SkillLayout.Count);
        so.skillAdet[RastgeleSkillKart] += 1;
        if (ChildPath.Find(slots, [slot])?.GetComponent<Image>() is { } image && RastgeleSkillKart < skillKartIcons.Length)
            image.sprite = skillKartIcons[RastgeleSkillKart];
    }

    private static void PlaceSlot(Transform? slots, int slot, float x)
    {
        if (ChildPath.Find(slots, [slot]) is not { } t) return;
        var at = t.localPosition;
        t.localPosition = new Vector3(x, at.Y, at.Z);
    }

    /// <summary>Shows the prize of the sector the wheel stopped on.</summary>
    public void GiveAwardByAngle()
    {
        switch ((int)_startAngle)
        {
            case 0:
            case 180:
                OyunLevel.Sandik.EnergyEffect();
                OyunLevel.energyReward.UpdateEnergy();
                break;
            case 45:
            case 135:
            case 270:
                PayCoinsShown();
                break;
            case 90:
            case 225:
                OpenPopup(SkillCardPopup);
                break;
            case 315:
                if (so.gizliKarakterAlindi <= 1) OpenPopup(CharacterPopup);
                if (so.gizliKarakterAlindi == 1)
                {
                    if (ChildPath.Find(CarkOdulleri?.transform, [CharacterPopup, CharacterPortrait])?.GetComponent<Image>() is { } portrait &&
                        gizliKarakterSkin.Length > 0)
                        portrait.sprite = gizliKarakterSkin[0];
                    ShowCharacterCoins();
                }
                else if (so.gizliKarakterAlindi == 2)
                {
                    PayCoinsShown();
                }
                break;
        }
    }

    private void PayCoinsShown()
    {
        OyunLevel.Sandik.CoinEffect();
        OyunLevel.CoinLabelsYaz();
    }

    private void OpenPopup(int child)
    {
        CarkOdulleri?.SetActive(true);
        if (ChildPath.Object(CarkOdulleri?.transform, [child])?.GetComponent<Animator>() is not { } popup) return;
        // A close asked for while the popups were hidden must not undo this opening.
        popup.ResetTrigger(CloseTrigger);
        popup.SetTrigger(OpenTrigger);
    }

    /// <summary>The skill-card popup's close control.</summary>
    public void SkillAlindi()
    {
        var slots = SkillPopup();
        ChildPath.Object(slots, [2])?.SetActive(false);
        if (slots is not null) slots.localScale = new Vector3(0f, 0f, 1f);
        PlaceSlot(slots, 0, -CardSpacing * 0.5f);
        PlaceSlot(slots, 1, CardSpacing * 0.5f);
        CarkOdulleri?.SetActive(false);
    }

    /// <summary>The character popup's close control: the won character's card appears in the shop.</summary>
    public void KarakterAlindi()
    {
        CarkOdulleri?.SetActive(false);
        if (ChildPath.Find(CarkOdulleri?.transform, [CharacterPopup]) is { } popup)
        {
            popup.GetComponent<Animator>()?.SetTrigger(CloseTrigger);
            popup.localScale = new Vector3(0f, 0f, 1f);
        }
        if (so.gizliKarakterAlindi == 1 && OyunLevel.karakterObje.Length > CharacterId) OyunLevel.karakterObje[CharacterId].SetActive(true);
    }

    protected override void Update()
    {
        if (KapatButonKapali is not null) KapatButonKapali.interactable = !_isStarted;
        if (!_isStarted || Circle is null) return;

        _currentLerpRotationTime += Time.deltaTime;
        if (_currentLerpRotationTime > TurnSeconds)
        {
            _currentLerpRotationTime = TurnSeconds;
            _isStarted = false;
            _startAngle = _finalAngle % 360f;
            GiveAwardByAngle();
        }
        var eased = Ease(_currentLerpRotationTime / TurnSeconds);
        Circle.transform.localEulerAngles = new Vector3(0f, 0f, _startAngle + (_finalAngle - _startAngle) * eased);
    }

    private Transform? SkillPopup() => ChildPath.Find(CarkOdulleri?.transform, [SkillCardPopup]);

    private void ShowCharacterCoins()
    {
        SetFaceChild(FaceCharacter, false);
        SetFaceChild(FaceCoins, true);
    }

    private void SetFaceChild(int child, bool shown) => ChildPath.Object(Circle?.transform, [child])?.SetActive(shown);
}
