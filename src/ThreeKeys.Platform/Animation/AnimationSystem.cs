/*
 * Keeps the enabled animators in a list and evaluates them in order each time Animate runs.
 * Animators add and remove themselves through OnEnable and OnDisable, and each stores its own list
 * index in SystemSlot, so removal needs no search. A removed animator leaves a null gap, which
 * Compact closes once the loop is over.
 */
namespace ThreeKeys.Platform.Animation;

/// <summary>Evaluates the world's enabled animators once a frame, after Update, invokes and coroutines.</summary>
public sealed class AnimationSystem : WorldSystem
{
    private readonly List<Animator?> _animators = new();
    private bool _hasGaps;

    /// <summary>The world's animation system.</summary>
    public static AnimationSystem For(World world) => world.System<AnimationSystem>();

    internal void Add(Animator animator)
    {
        if (animator.SystemSlot >= 0) return;
        animator.SystemSlot = _animators.Count;
        _animators.Add(animator);
    }

    internal void Remove(Animator animator)
    {
        if (animator.SystemSlot < 0) return;
        // Taking the entry out would shift later animators under a running Animate loop and make
        // their SystemSlot values wrong.
        _animators[animator.SystemSlot] = null;
        animator.SystemSlot = -1;
        _hasGaps = true;
    }

    protected internal override void Animate()
    {
        // Events may switch animators on or off; those switched on now start next frame.
        var count = _animators.Count;
        var probe = World.Probe;
        for (var i = 0; i < count; i++)
        {
            if (_animators[i] is not { } animator) continue;
            var start = probe is null ? default : FrameProbe.Begin();
            animator.Evaluate();
            probe?.End(start, typeof(Animator), animator.runtimeAnimatorController?.Name ?? "");
        }
        if (_hasGaps) Compact();
    }

    protected internal override void SceneUnloaded()
    {
        // Slots go back to -1 so that a later Remove returns early instead of indexing the emptied
        // list.
        foreach (var animator in _animators)
            if (animator is not null) animator.SystemSlot = -1;
        _animators.Clear();
        _hasGaps = false;
    }

    /// <summary>
    /// Order is kept: [A, null, B] becomes [A, B], with B's slot going from 2 to 1.
    /// </summary>
    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _animators.Count; i++)
        {
            var animator = _animators[i];
            if (animator is null) continue;
            animator.SystemSlot = kept;
            _animators[kept++] = animator;
        }
        _animators.RemoveRange(kept, _animators.Count - kept);
        _hasGaps = false;
    }
}
