using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>The star sound, for the star animations to call.</summary>
public sealed class SpriteYildizSesi : Component
{
    public OyunLevel OyunLevel = null!;

    public void YildizSesCagir() => OyunLevel.Settings.normalSes[LevelSounds.DoorOrStar].Play();
}
