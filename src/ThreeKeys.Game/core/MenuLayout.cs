namespace ThreeKeys.Game.Core;

/// <summary>Panel indices of the menu's panel table and the child indices code addresses inside them.</summary>
public static class MenuLayout
{
    public const int PanelCount = 18;

    public const int CharacterShop = 0;
    public const int SkillPurchase = 1;
    public const int SkillUpgrade = 2;
    public const int ShopFrame = 4;
    public const int SettingsPanel = 5;
    public const int InGame = 6;
    public const int MainMenu = 7;
    public const int CharacterNameStrip = 8;
    public const int CoinBar = 9;
    public const int LevelSelection = 10;
    public const int LandscapeWeather = 11;
    public const int Missions = 12;
    public const int SpinWheel = 13;
    public const int EnergyCost = 14;
    public const int MenuNoEnergy = 15;
    public const int LevelSelectionCompanion = 16;
    public const int InGameNoEnergy = 17;

    /// <summary>Child of the coin bar holding its coin label.</summary>
    public const int CoinBarLabel = 1;
    /// <summary>Child of the main menu holding its coin label.</summary>
    public const int MainMenuCoinLabel = 5;
    /// <summary>Child of the main menu holding its star-total label.</summary>
    public const int MainMenuStarTotalLabel = 6;
    /// <summary>Child of the settings panel holding the credits sub-panel.</summary>
    public const int Credits = 11;
    /// <summary>Child of a level button holding its hidden-chest marker.</summary>
    public const int LevelButtonChestMarker = 4;
    /// <summary>Shop frame child 7, its child 1: anchor of the 3D character preview.</summary>
    public const int PreviewAnchorParent = 7;
    public const int PreviewAnchor = 1;
}
