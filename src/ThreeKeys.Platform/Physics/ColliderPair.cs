namespace ThreeKeys.Platform.Physics;

/// <summary>Two colliders, the earlier registered first, so a pair found from either side is the same.</summary>
internal readonly struct ColliderPair : IEquatable<ColliderPair>
{
    public ColliderPair(Collider a, Collider b)
    {
        if (a.Order <= b.Order) { First = a; Second = b; }
        else { First = b; Second = a; }
        FirstOrder = First.Order;
        SecondOrder = Second.Order;
    }

    public Collider First { get; }
    public Collider Second { get; }
    // Registration numbers as the pair was made; a collider registered again is a new partner.
    private int FirstOrder { get; }
    private int SecondOrder { get; }

    public bool Equals(ColliderPair other) =>
        ReferenceEquals(First, other.First) && ReferenceEquals(Second, other.Second) && FirstOrder == other.FirstOrder && SecondOrder == other.SecondOrder;

    public override bool Equals(object? obj) => obj is ColliderPair other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(FirstOrder, SecondOrder);
}
