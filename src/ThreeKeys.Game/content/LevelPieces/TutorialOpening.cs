using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.LevelPieces;

/// <summary>When the tutorial area comes on, the tutorial maze opens like a level and the tutorial begins.</summary>
internal sealed class TutorialOpening : Component
{
    public OyunLevel OyunLevel = null!;

    protected override void OnEnable()
    {
        OyunLevel.BolumAc.BolumAcCagir(0);
        OyunLevel.Egitim.baslat();
    }
}
