using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Sounds;

/// <summary>
/// A footstep on grass or sand: of every four times its trigger volume meets such ground, the second and
/// the fourth leave a copy of a step sound where it is (the first template, then the second). The copies come from
/// the templates' pools, where this foot keeps one of each ready: a step sound is over before the foot's next.
/// </summary>
public sealed class AyakSesi : Component
{
    public const string GroundTag = "grassand";

    public GameObject?[] ayakSesi = new GameObject?[2];
    private int adimSayisi;

    protected override void Start()
    {
        foreach (var template in ayakSesi) CopyPool.Reserve(template, 1);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(GroundTag)) return;
        adimSayisi++;
        if (adimSayisi == 2) Step(0);
        else if (adimSayisi == 4)
        {
            Step(1);
            adimSayisi = 0;
        }
    }

    private void Step(int sound)
    {
        if (sound < ayakSesi.Length && ayakSesi[sound] is { } template)
            CopyPool.Copy(this, template, transform.position, transform.localRotation);
    }
}
