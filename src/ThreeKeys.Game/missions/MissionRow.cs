namespace ThreeKeys.Game.Missions;

/// <summary>Children of a row of the mission list, and the places of its goal marker along the bar.</summary>
public static class MissionRow
{
    public const int GoalLabel = 0;
    /// <summary>The progress bar; its child <see cref="CounterHolder"/> holds the counter label as its first child.</summary>
    public const int Progress = 1;
    public const int CounterHolder = 2;
    public const int Marker = 2;
    /// <summary>The claim button; its first child is its label.</summary>
    public const int Claim = 3;
    /// <summary>The reward area: coin icon, reward text, claimable highlight.</summary>
    public const int Reward = 4;
    public const int RewardCoin = 0;
    public const int RewardText = 1;
    public const int RewardHighlight = 2;

    /// <summary>The marker's x for goals 1 to 4 (its y is 0).</summary>
    public static readonly float[] MarkerX = [-253f, -147f, -40f, 66.5f];
}
