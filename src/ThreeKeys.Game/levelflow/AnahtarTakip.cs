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
        if (target is null || !target.activeInHierarchy)
        {
            Destroy(gameObject);
            return;
        }
        IconFlight.Toward(transform, target.transform, moveSpeed * Time.deltaTime);
        if (IconFlight.Caught(transform, target, ref inside)) Yakalandi(target.tag);
    }

    private void Yakalandi(string tag)
    {
        var slot = Array.IndexOf(TargetTags, tag);
        if (slot < 0 || OyunLevel is null) return;
        Destroy(gameObject);
        KeyRow.CatchBox(OyunLevel, slot, false);
        if (slot < 2) KeyRow.CatchBox(OyunLevel, slot + 1, true);
        OyunLevel.Settings.normalSes[LevelSounds.KeyIcon].Play();
    }
}
