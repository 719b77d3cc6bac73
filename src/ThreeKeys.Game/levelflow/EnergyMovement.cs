using System.Collections;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>An energy icon: pushed out at random, then flying to the menu's energy display in real time.</summary>
public sealed class EnergyMovement : Component
{
    // Main menu child 11: the energy display; its child 0 plays "coin" when an icon arrives.
    private const int MenuEnergyDisplay = 11;

    public OyunLevel? OyunLevel;
    public float moveSpeed = 180f;
    public bool itmeAktif;
    /// <summary>Real seconds of drifting before the flight starts.</summary>
    public float hareketZaman;
    public GameObject? target;

    private bool hareket;
    private bool inside;

    protected override void Start()
    {
        if (target is null) target = FindWithTag(IconTargets.Energy);
        OyunLevel = IconFlight.Hub(World);
        if (!itmeAktif) IconTargets.Push(GetComponent<IconBody>(), Random, Time.deltaTime);
        StartCoroutine(Bekle());
    }

    private IEnumerator Bekle()
    {
        yield return new WaitForSecondsRealtime(hareketZaman);
        hareket = true;
    }

    protected override void Update()
    {
        if (!hareket) return;
        if (IconFlight.Step(this, target, moveSpeed * Time.unscaledDeltaTime, ref inside) && target!.CompareTag(IconTargets.Energy)) Geldi();
    }

    private void Geldi()
    {
        Destroy(gameObject);
        if (OyunLevel is null) return;
        var display = ChildPath.Object(OyunLevel.Menu.uiObjeler[MenuLayout.MainMenu].transform, [MenuEnergyDisplay]);
        if (display is { activeInHierarchy: true })
            ChildPath.Find(display.transform, [0])?.GetComponent<Animator>()?.SetTrigger("coin");
    }
}
