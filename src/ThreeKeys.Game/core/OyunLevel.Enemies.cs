using ThreeKeys.Game.Enemies;

namespace ThreeKeys.Game.Core;

public sealed partial class OyunLevel
{
    /// <summary>Switches the six enemies per level.</summary>
    public EnemyActive EnemyActive = null!;
}
