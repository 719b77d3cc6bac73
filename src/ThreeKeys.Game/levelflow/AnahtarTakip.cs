using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>A taken key's icon flying to its place in the display's key row, in game time.</summary>
public sealed class AnahtarTakip : Component
{
    private static readonly string[] TargetTags = ["spriteanahtar1", "spriteanahtar2", "spriteanahtar3"];

    public OyunLevel? OyunLevel;
    /// <summary>Key 1, 2 or 3.</summary>
    public int aktifAnahtar = 1;
    public float moveSpeed = 100f;
    public GameObject? target;

    private bool inside;

    protected override void Start()
    {
        OyunLevel = IconFlight.Hub(World);
        if (target is null) target = FindWithTag(TargetTags[aktifAnahtar - 1]);
    }

    protected override void FixedUpdate()
    {
        if (IconFlight.Step(this, target, moveSpeed * Time.deltaTime, ref inside)) Yakalandi(target!.tag);
    }

    private void Yakalandi(string tag)
    {
        if (KeyRow.Land(this, OyunLevel, TargetTags, tag)) OyunLevel!.Settings.normalSes[LevelSounds.KeyIcon].Play();
    }
}
