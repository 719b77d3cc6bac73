namespace ThreeKeys.Platform.Physics;

/// <summary>
/// Remembers which pairs touched in the last physics step and tells each side when a pair starts,
/// goes on, or ends. A pair whose collider was switched off, deactivated or destroyed ends too.
/// </summary>
internal sealed class ContactTracker
{
    /// <summary>Room made at the start for this many pairs at once (enemies crowding the character make ninety), so play does not grow the sets.</summary>
    public const int ExpectedPairs = 256;

    private List<ColliderPair> _previous = new(ExpectedPairs);
    private List<ColliderPair> _current = new(ExpectedPairs);
    private HashSet<ColliderPair> _previousSet = new(ExpectedPairs);
    private HashSet<ColliderPair> _currentSet = new(ExpectedPairs);

    public void Add(Collider a, Collider b)
    {
        var pair = new ColliderPair(a, b);
        if (_currentSet.Add(pair)) _current.Add(pair);
    }

    /// <summary>Ends the step: calls enter or stay for this step's pairs and exit for the ones gone.</summary>
    public void Dispatch(Action<ColliderPair, ContactKind> notify)
    {
        foreach (var pair in _current)
        {
            if (!_previousSet.Contains(pair)) notify(pair, ContactKind.TriggerEnter);
            else notify(pair, ContactKind.TriggerStay);
        }
        foreach (var pair in _previous)
            if (!_currentSet.Contains(pair)) notify(pair, ContactKind.TriggerExit);

        (_previous, _current) = (_current, _previous);
        (_previousSet, _currentSet) = (_currentSet, _previousSet);
        _current.Clear();
        _currentSet.Clear();
    }

    public bool Touching(Collider a, Collider b) => _previousSet.Contains(new ColliderPair(a, b));

    public void Clear()
    {
        _previous.Clear();
        _current.Clear();
        _previousSet.Clear();
        _currentSet.Clear();
    }
}
