using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Arrows;

/// <summary>
/// A slot in the wall that looses a flying arrow every <see cref="Period"/> seconds of game time, the first one
/// <see cref="FirstAfter"/> seconds after its maze is shown. Its arrows are made once and sent again; a shot with
/// every arrow still out (down a long corridor) is skipped.
/// </summary>
public sealed class ArrowSlot : Component
{
    public const float Period = 2f;
    public const float FirstAfter = 1f;

    private readonly List<Tuzak4_Ok> _arrows = new();
    private float _clock;

    public IReadOnlyList<Tuzak4_Ok> Arrows => _arrows;

    // The first arrow takes the trap's values; the others fly as it does.
    protected override void Start()
    {
        for (var i = 1; i < _arrows.Count; i++) _arrows[i].okHiz = _arrows[0].okHiz;
    }

    public void Add(Tuzak4_Ok arrow)
    {
        arrow.transform.SetParent(transform, worldPositionStays: false);
        arrow.Break();
        _arrows.Add(arrow);
    }

    protected override void OnEnable() => _clock = Period - FirstAfter;

    protected override void FixedUpdate()
    {
        _clock += Time.fixedDeltaTime;
        if (_clock < Period) return;
        _clock -= Period;
        foreach (var arrow in _arrows)
        {
            if (arrow.Flying) continue;
            arrow.transform.localPosition = System.Numerics.Vector3.Zero;
            arrow.transform.localRotation = System.Numerics.Quaternion.Identity;
            arrow.Fly();
            return;
        }
    }
}
