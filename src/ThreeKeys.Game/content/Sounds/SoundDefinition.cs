namespace ThreeKeys.Game.Content.Sounds;

/// <summary>
/// An entry of a sound table: its name, how to make it, and whether it is meant to loop. A loop given its
/// <paramref name="Seconds"/> is made when it first plays instead of at start, starting a moment late.
/// </summary>
public sealed record SoundDefinition(string Name, Func<float[]> Generate, bool Loops = false, float? Seconds = null);
