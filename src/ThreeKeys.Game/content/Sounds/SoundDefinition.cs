namespace ThreeKeys.Game.Content.Sounds;

/// <summary>An entry of a sound table: its name, how to make it, and whether it is meant to loop.</summary>
public sealed record SoundDefinition(string Name, Func<float[]> Generate, bool Loops = false);
