using ThreeKeys.Game.Traps;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Visibility;

/// <summary>Shows its marker child while a ray from it toward the point the traps root's local position gives meets something.</summary>
public sealed class NesneyiGor : Component
{
    private GameObject? tuzaklar;

    protected override void Start() => tuzaklar = FindWithTag(TrapsBuilder.RootTag);

    protected override void LateUpdate()
    {
        if (tuzaklar is null || transform.childCount == 0) return;
        var from = transform.position;
        var hit = Physics.Raycast(from, tuzaklar.transform.localPosition - from);
        transform.GetChild(0).gameObject.SetActive(hit);
    }
}
