namespace ThreeKeys.Game;

/// <summary>Settings outside the game logic: addresses of the services the game talks to.</summary>
public sealed record GameConfig
{
    public const string TimeServicePath = "/api/timezone/Europe/Istanbul";

    /// <summary>Host of the world-time service, scheme included.</summary>
    public string TimeServiceHost { get; init; } = "https://worldtimeapi.org";
    public string PrivacyPolicyUrl { get; init; } = "https://threekeys.example.org/privacy";
    public string StorePageUrl { get; init; } = "https://threekeys.example.org/";

    public string TimeServiceUrl => TimeServiceHost.TrimEnd('/') + TimeServicePath;

    public static readonly GameConfig Default = new();
}
