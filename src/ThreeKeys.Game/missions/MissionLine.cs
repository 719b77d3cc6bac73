using ThreeKeys.Game.Core;

namespace ThreeKeys.Game.Missions;

/// <summary>
/// One mission line: its counter in the record, its four goals with their texts, where its counter goes
/// after the last reward, and its three fields of the record (claimed count, reached flags, paid flags).
/// </summary>
public sealed class MissionLine
{
    public const int GoalCount = 4;

    private readonly Func<SaveObject, int> _claimed;
    private readonly Action<SaveObject, int> _setClaimed;
    private readonly Func<SaveObject, int[]> _reached;
    private readonly Func<SaveObject, int[]> _paid;

    private MissionLine(int index, int[] goals, string[] texts, int afterLast, Func<SaveObject, int> claimed,
        Action<SaveObject, int> setClaimed, Func<SaveObject, int[]> reached, Func<SaveObject, int[]> paid)
    {
        Index = index;
        Goals = goals;
        Texts = texts;
        AfterLast = afterLast;
        _claimed = claimed;
        _setClaimed = setClaimed;
        _reached = reached;
        _paid = paid;
    }

    /// <summary>The line's index: its counter in the record, its row in the list, its badge (index + 1).</summary>
    public int Index { get; }
    public int[] Goals { get; }
    public string[] Texts { get; }
    /// <summary>The counter once the fourth reward has been claimed: just past the last goal.</summary>
    public int AfterLast { get; }
    public int LastGoal => Goals[GoalCount - 1];

    public int Counter(SaveObject so) => so.hedefGorevlerAdet[Index];
    public void SetCounter(SaveObject so, int value) => so.hedefGorevlerAdet[Index] = value;
    public int Claimed(SaveObject so) => _claimed(so);
    public void SetClaimed(SaveObject so, int value) => _setClaimed(so, value);
    public int[] Reached(SaveObject so) => _reached(so);
    public int[] Paid(SaveObject so) => _paid(so);

    /// <summary>Coins paid for goal t (0 to 3).</summary>
    public static int Reward(int goal) => 100 * (goal + 1);

    public static string RewardText(int goal) => "x" + Reward(goal);

    public static readonly MissionLine Character = new(0, [3, 6, 9, 12],
        ["Have 3 Characters", "Have 6 Characters", "Have 9 Characters", "Have 12 Characters"], 13,
        so => so.CharacterOdulAl, (so, v) => so.CharacterOdulAl = v, so => so.CharacterOdulTopla, so => so.characterOdulIslemOnceligi);

    public static readonly MissionLine Skill = new(1, [25, 50, 75, 100],
        ["Use 25 Skill", "Use 50 Skill", "Use 75 Skill", "Use 100 Skill"], 101,
        so => so.SkillOdulAl, (so, v) => so.SkillOdulAl = v, so => so.SkillOdulTopla, so => so.skillOdulIslemOnceligi);

    public static readonly MissionLine Star = new(2, [25, 50, 75, 100],
        ["Collect 25 Star", "Collect 50 Star", "Collect 75 Star", "Collect 100 Star"], 101,
        so => so.StarOdulAl, (so, v) => so.StarOdulAl = v, so => so.StarOdulTopla, so => so.starOdulIslemOnceligi);

    public static readonly MissionLine Coin = new(3, [2000, 4000, 6000, 8000],
        ["Spend 2000 Coin", "Spend 4000 Coin", "Spend 6000 Coin", "Spend 8000 Coin"], 8001,
        so => so.CoinOdulAl, (so, v) => so.CoinOdulAl = v, so => so.CoinOdulTopla, so => so.coinOdulIslemOnceligi);

    public static readonly MissionLine Treasure = new(4, [5, 10, 15, 20],
        ["Find 5 Treasure", "Find 10 Treasure", "Find 15 Treasure", "Find 20 Treasure"], 21,
        so => so.TreasureOdulAl, (so, v) => so.TreasureOdulAl = v, so => so.TreasureOdulTopla, so => so.treasureOdulIslemOnceligi);

    public static readonly MissionLine Spin = new(5, [7, 14, 21, 28],
        ["7 Spin", "14 Spin", "21 Spin", "28 Spin"], 29,
        so => so.SpinOdulAl, (so, v) => so.SpinOdulAl = v, so => so.SpinOdulTopla, so => so.spinOdulIslemOnceligi);

    /// <summary>The six lines by index.</summary>
    public static readonly MissionLine[] All = [Character, Skill, Star, Coin, Treasure, Spin];
}
