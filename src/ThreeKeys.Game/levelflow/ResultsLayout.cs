namespace ThreeKeys.Game.LevelFlow;

/// <summary>Children of the results panel's content (its child 1) that the end of a run addresses.</summary>
public static class ResultsLayout
{
    public const int Content = 1;
    /// <summary>Child 1 its label.</summary>
    public const int CoinRow = 3;
    public const int CoinLabel = 1;
    public const int DoubleCoins = 4;
    /// <summary>Shown three seconds after the results, for levels 1 and up.</summary>
    public const int Later = 5;
    /// <summary>Child 0 its label.</summary>
    public const int NextLevel = 6;
    public const int ComingSoon = 7;
    /// <summary>From the results panel: the title of the content's window (its child 1, the window's frame, the title).</summary>
    public static readonly int[] Title = [Content, 1, 0, 2];

    /// <summary>The tutorial's short results.</summary>
    public static readonly int[] TutorialShown = [1, 2, 3, 5];
}
