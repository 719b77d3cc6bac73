using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.Traps.Spikes;

/// <summary>A spiked wall that starts sliding out of its wall and back a while after its maze is shown; its animation does the rest.</summary>
public sealed class UzayanDuvarDiken : Component
{
    public const string FullTrigger = "UzayanDuvarDikenAktif";
    public const string HalfTrigger = "UzayanDuvarYarimDikenAktif";

    public float baslamaZamani;
    public float animasyonHiz;
    public Animator? uzayanDuvarAni;
    /// <summary>Reaches out half way instead of across.</summary>
    public bool uzayanDuvarAniDegis;

    protected override void OnEnable() => Invoke(nameof(UzayanDuvarCagir), baslamaZamani);

    public void UzayanDuvarCagir()
    {
        if (uzayanDuvarAni is null) return;
        uzayanDuvarAni.speed = animasyonHiz;
        uzayanDuvarAni.SetTrigger(uzayanDuvarAniDegis ? HalfTrigger : FullTrigger);
    }
}
