using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Arrows;

/// <summary>
/// A volley arrow: flies along its own up axis for <see cref="yokEtmeSuresi"/> seconds, then is gone. Gone, it rests
/// hidden in its launcher's quiver under the floor, to be sent out again.
/// </summary>
public sealed class Ok : Component
{
    public float hiz;
    public float yokEtmeSuresi;
    private float _age;
    private ArrowLooks _looks;

    public bool Flying { get; private set; }

    public void Fly()
    {
        _age = 0f;
        Flying = true;
        _looks.Show(gameObject, true);
    }

    /// <summary>Ends the arrow's flight.</summary>
    public void YokEt()
    {
        Flying = false;
        _looks.Show(gameObject, false);
        if (transform.parent is { } launcher) ArrowLooks.Stow(transform, launcher);
    }

    protected override void FixedUpdate()
    {
        if (!Flying) return;
        var d = Time.fixedDeltaTime;
        transform.Translate(Vector3.UnitY * (hiz * d));
        _age += d;
        if (_age >= yokEtmeSuresi) YokEt();
    }
}
