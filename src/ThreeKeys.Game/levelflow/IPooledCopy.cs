namespace ThreeKeys.Game.LevelFlow;

/// <summary>
/// The part of a copy that ends its life (<see cref="YokEt"/>, a shot's lifetime): a copy kept by a
/// <see cref="CopyPool"/> is switched off instead of destroyed, and restarted when it is put out again.
/// </summary>
public interface IPooledCopy
{
    bool putAway { get; set; }

    /// <summary>Counts its life from the start again.</summary>
    void Restart();
}
