namespace ThreeKeys.Platform.Audio;

/// <summary>
/// The ears of the world, usually on the camera. Sources with a spatial blend above 0 are heard from
/// the listener switched on last of those still on; with none on, every source is heard flat.
/// </summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnable() => AudioSystem.For(World).AddListener(this);
    protected internal override void OnDisable() => World.GetSystem<AudioSystem>()?.RemoveListener(this);
}
