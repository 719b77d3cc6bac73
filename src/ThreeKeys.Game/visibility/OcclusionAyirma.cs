using System.Collections;
using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Visibility;

/// <summary>
/// Keeps each child switched on only while it is within range of a reference object: the child itself, or
/// with soft culling only the mesh renderers in it, so its colliders and logic keep running. Each child
/// has its own watch that tests the distance every frame.
/// </summary>
public sealed class OcclusionAyirma : Component
{
    public const float FirstWait = 0.015f;

    /// <summary>The switch-on range.</summary>
    public const int culRange = 100;
    /// <summary>False: the child object is switched; true: only the mesh renderers in it and below.</summary>
    public bool softCulling;
    public GameObject? gb;
    public float curRange;

    private readonly WaitForSeconds _firstWait = new(FirstWait);
    private bool _started;
    private readonly List<MeshRenderer> _renderers = new();

    protected override void Start()
    {
        for (var i = 0; i < transform.childCount; i++) TurnOnOff(transform.GetChild(i).gameObject, false);
        StartWatches();
        _started = true;
    }

    // Switching the object off stops the watches; they start again when it comes back.
    protected override void OnEnable()
    {
        if (_started) StartWatches();
    }

    public void TurnOnOff(GameObject toCul, bool state)
    {
        if (!softCulling)
        {
            toCul.SetActive(state);
            return;
        }
        toCul.GetComponentsInChildren(includeInactive: true, _renderers);
        for (var i = 0; i < _renderers.Count; i++) _renderers[i].enabled = state;
        _renderers.Clear();
    }

    public IEnumerator CheckRange(GameObject toCul, float waitFor)
    {
        yield return waitFor == FirstWait ? _firstWait : new WaitForSeconds(waitFor);
        bool? on = null;
        while (true)
        {
            if (gb is not null)
            {
                curRange = Vector3.Distance(gb.transform.position, toCul.transform.position);
                var inRange = curRange < culRange;
                // Switched only when the answer changes, so nothing else's switching is undone every frame.
                if (inRange != on)
                {
                    TurnOnOff(toCul, inRange);
                    on = inRange;
                }
            }
            yield return null;
        }
    }

    /// <summary>Stops every range culling in the world and switches on all it held: the case to measure its savings against.</summary>
    public static void StopAll(World world)
    {
        foreach (var culling in world.FindObjectsOfType<OcclusionAyirma>(includeInactive: true))
        {
            culling.enabled = false;
            for (var i = 0; i < culling.transform.childCount; i++) culling.TurnOnOff(culling.transform.GetChild(i).gameObject, true);
        }
    }

    private void StartWatches()
    {
        for (var i = 0; i < transform.childCount; i++) StartCoroutine(CheckRange(transform.GetChild(i).gameObject, FirstWait));
    }
}
