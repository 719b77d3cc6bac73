namespace ThreeKeys.Platform.Services;

/// <summary>What a network reports the user earned by watching a rewarded ad.</summary>
public readonly record struct AdReward(string Type, double Amount);
