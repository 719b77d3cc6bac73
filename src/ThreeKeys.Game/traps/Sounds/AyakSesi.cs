using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Sounds;

/// <summary>
/// A footstep on grass or sand: of every four times its trigger volume meets such ground, the second and
/// the fourth leave a copy of a step sound where it is (the first template, then the second).
/// </summary>
public sealed class AyakSesi : Component
{
    public const string GroundTag = "grassand";

    public GameObject?[] ayakSesi = new GameObject?[2];
    private int adimSayisi;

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
            Instantiate(template, transform.position, transform.localRotation);
    }
}
