using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Missions;

/// <summary>
/// The six mission lines of the missions panel. Each has an update that the game calls when progress
/// happens, a refresh that redraws its row and decides whether a reward waits, and a claim bound to the
/// row's claim button. Rewards are claimed one after the other; a line whose fourth reward is paid reads
/// "Completed". Nothing here saves except a claim; the callers of the updates save the record.
/// </summary>
public sealed class Mission : Component
{
    public const string CompletedText = "Completed";
    public const int PurchaseSound = 6;
    public static readonly Color ClaimIdle = new(0.5f, 0.4f, 0.2f, 1f);
    public static readonly Color ClaimReady = new(0.4f, 0.9f, 0.4f, 1f);

    /// <summary>Purchases count toward the coin line while its counter is at most this: its last goal.</summary>
    public static int CoinPurchaseCap => MissionLine.Coin.LastGoal;
    /// <summary>Skill uses count toward the skill line while its counter is at most this.</summary>
    public const int SkillUsesCounted = 299;

    public OyunLevel OyunLevel = null!;
    /// <summary>The list of the missions panel: child i is line i's row.</summary>
    public Transform? gorevListesi;
    /// <summary>The main menu's missions button: child i + 1 is line i's waiting badge.</summary>
    public Transform? gorevButonu;
    /// <summary>A second badge, on the menu's other missions button, shown while any line's badge is.</summary>
    public GameObject? ekRozet;

    private SaveObject So => OyunLevel.so;

    public void MissionCharacter() => AddOne(MissionLine.Character);
    public void MissionSkill() => AddOne(MissionLine.Skill);
    public void MissionSpin() => AddOne(MissionLine.Spin);
    public void MissionStar() => MissionStarCagir();
    public void MissionCoin() => MissionCoinCagir();

    /// <summary>Recounts the hidden chests found, then redraws the treasure line.</summary>
    public void MissionTreasure()
    {
        var found = 0;
        foreach (var chest in OyunLevel.gizliSandik) found += chest;
        MissionLine.Treasure.SetCounter(So, found);
        MissionTreasureCagir();
    }

    public void MissionCharacterCagir() => Refresh(MissionLine.Character);
    public void MissionSkillCagir() => Refresh(MissionLine.Skill);
    public void MissionStarCagir() => Refresh(MissionLine.Star);
    public void MissionCoinCagir() => Refresh(MissionLine.Coin);
    public void MissionTreasureCagir() => Refresh(MissionLine.Treasure);
    public void MissionSpinCagir() => Refresh(MissionLine.Spin);

    public void CharacterOdulTopla() => Claim(MissionLine.Character);
    public void SkillOdulTopla() => Claim(MissionLine.Skill);
    public void StarOdulTopla() => Claim(MissionLine.Star);
    public void CoinOdulTopla() => Claim(MissionLine.Coin);
    public void TreasureOdulTopla() => Claim(MissionLine.Treasure);
    public void SpinOdulTopla() => Claim(MissionLine.Spin);

    private void AddOne(MissionLine line)
    {
        line.SetCounter(So, line.Counter(So) + 1);
        Refresh(line);
    }

    /// <summary>Redraws a line's row and badge and marks the goal whose reward now waits, if any.</summary>
    public void Refresh(MissionLine line)
    {
        var so = So;
        if (line == MissionLine.Star) line.SetCounter(so, OyunLevel.kaliciYildizToplam);
        var n = line.Counter(so);
        var row = ChildPath.Find(gorevListesi, [line.Index]);
        var bar = ChildPath.Find(row, [MissionRow.Progress]);
        if (bar?.GetComponent<Slider>() is { } slider) slider.value = n;
        var holder = ChildPath.Object(bar, [MissionRow.CounterHolder]);
        if (ChildPath.Find(holder?.transform, [0])?.GetComponent<Text>() is { } counter) counter.text = n.ToString();

        var claim = ChildPath.Find(row, [MissionRow.Claim]);
        var claimButton = claim?.GetComponent<Button>();
        var claimLabel = ChildPath.Find(claim, [0])?.GetComponent<Text>();
        var reward = ChildPath.Find(row, [MissionRow.Reward]);
        var rewardText = ChildPath.Find(reward, [MissionRow.RewardText])?.GetComponent<Text>();
        var highlight = ChildPath.Object(reward, [MissionRow.RewardHighlight]);
        var badge = ChildPath.Object(gorevButonu, [line.Index + 1]);
        if (claimButton is not null) claimButton.interactable = false;
        if (claimLabel is not null) claimLabel.color = ClaimIdle;
        highlight?.SetActive(false);
        badge?.SetActive(false);
        OyunLevel.CoinLabelsYaz();

        var goals = line.Goals;
        var band = Band(goals, n);
        if (band >= 0)
        {
            var shown = Math.Min(band, MissionLine.GoalCount - 1);
            if (ChildPath.Find(row, [MissionRow.GoalLabel])?.GetComponent<Text>() is { } goal) goal.text = line.Texts[shown];
            if (ChildPath.Find(row, [MissionRow.Marker])?.GetComponent<RectTransform>() is { } marker)
                marker.anchoredPosition = new Vector2(MissionRow.MarkerX[shown], 0f);
            if (band < MissionLine.GoalCount)
            {
                if (rewardText is not null) rewardText.text = MissionLine.RewardText(band);
            }
            else
            {
                holder?.SetActive(false);
                if (line.Claimed(so) > MissionLine.GoalCount - 1) ShowCompleted(reward);
            }
        }

        var claimed = line.Claimed(so);
        var reached = line.Reached(so);
        var paid = line.Paid(so);
        for (var t = 0; t < MissionLine.GoalCount; t++)
        {
            if (claimed != t || n < goals[t] || paid[t] != 0) continue;
            reached[t] = 1;
            if (claimButton is not null) claimButton.interactable = true;
            if (claimLabel is not null) claimLabel.color = ClaimReady;
            if (rewardText is not null) rewardText.text = MissionLine.RewardText(t);
            highlight?.SetActive(true);
            badge?.SetActive(true);
        }
        if (paid[MissionLine.GoalCount - 1] == 1) ShowCompleted(reward);
        ekRozet?.SetActive(AnyBadge());
    }

    private bool AnyBadge()
    {
        foreach (var line in MissionLine.All)
            if (ChildPath.Object(gorevButonu, [line.Index + 1]) is { activeSelf: true }) return true;
        return false;
    }

    /// <summary>
    /// Pays the waiting reward of a line and moves it to its next goal; after the fourth the counter is
    /// set just past the last goal. Does nothing unless a reward waits, so no press skips one unpaid.
    /// </summary>
    public void Claim(MissionLine line)
    {
        var so = So;
        var t = line.Claimed(so);
        if (t < 0 || t >= MissionLine.GoalCount || line.Reached(so)[t] != 1 || line.Paid(so)[t] != 0) return;
        line.SetClaimed(so, t + 1);
        line.Paid(so)[t] = 1;
        so.CoinPara += MissionLine.Reward(t);
        if (t == MissionLine.GoalCount - 1) line.SetCounter(so, line.AfterLast);
        OyunLevel.Sandik.CoinEffect();
        var sounds = OyunLevel.Settings.normalSes;
        if (PurchaseSound < sounds.Length) sounds[PurchaseSound]?.Play();
        Refresh(line);
        OyunLevel.SaveManager.Save(so);
    }

    /// <summary>
    /// The goal band of a counter: 0 to 3 while working on goal 1 to 4, 4 once past the last goal, and -1
    /// for a counter exactly at the last goal, which leaves the row as it was.
    /// </summary>
    private static int Band(int[] goals, int n)
    {
        for (var t = 0; t < goals.Length; t++) if (n < goals[t]) return t;
        return n > goals[^1] ? goals.Length : -1;
    }

    private static void ShowCompleted(Transform? reward)
    {
        if (ChildPath.Find(reward, [MissionRow.RewardText]) is not { } textObject) return;
        if (textObject.GetComponent<Text>() is { } text)
        {
            text.text = CompletedText;
            text.color = ClaimReady;
        }
        if (textObject.GetComponent<RectTransform>() is { } rect) rect.anchoredPosition = rect.anchoredPosition with { X = 0f };
        ChildPath.Object(reward, [MissionRow.RewardCoin])?.SetActive(false);
    }
}
