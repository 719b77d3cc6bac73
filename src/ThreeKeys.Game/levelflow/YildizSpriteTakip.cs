/*
 * Steps a star icon toward its place in the display from FixedUpdate until IconFlight.Step returns
 * true, then hands the icon and the target's tag to KeyRow.Land.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>A picked-up star's icon flying to its star in the display, in game time.</summary>
public sealed class YildizSpriteTakip : Component
{
    private static readonly string[] TargetTags = ["yildizsprite1", "yildizsprite2", "yildizsprite3"];

    public OyunLevel? OyunLevel;
    /// <summary>Star 1, 2 or 3.</summary>
    public int aktifYildiz = 1;
    public float moveSpeed = 100f;
    public GameObject? target;

    private bool inside;

    protected override void Start()
    {
        OyunLevel = IconFlight.Hub(World);
        // The tags are indexed from 0 but stars count from 1, so star 2 reads index 1; without a
        // preset target, 0 or 4 would throw.
        if (target is null) target = FindWithTag(TargetTags[aktifYildiz - 1]);
    }

    protected override void FixedUpdate()
    {
        if (IconFlight.Step(this, target, moveSpeed * Time.deltaTime, ref inside)) Yakalandi(target!.tag);
    }

    private void Yakalandi(string tag) => KeyRow.Land(this, OyunLevel, TargetTags, tag);
}
