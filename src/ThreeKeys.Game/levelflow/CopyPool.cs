using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>
/// Copies of one template that remove themselves (<see cref="IPooledCopy"/>), made once and put out again: a copy whose
/// time is up is only switched off and waits here, so a sound played at every turn of a trap allocates nothing once
/// enough copies exist. The pool sits on the template's holder and needs no frames of its own. Those who play
/// copies reserve them when the level opens, so play never makes one.
/// </summary>
public sealed class CopyPool : Component
{
    public GameObject? template;

    private readonly List<Component> _copies = new();
    private int _reserved;

    /// <summary>The pool of a template, on the object that holds the template, if it has one.</summary>
    public static CopyPool? Of(GameObject template)
    {
        if (template.transform.parent is not { } holder) return null;
        var components = holder.gameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CopyPool pool && ReferenceEquals(pool.template, template)) return pool;
        return null;
    }

    /// <summary>A copy from the template's pool when it has one, else a new copy.</summary>
    public static GameObject Copy(Component from, GameObject template, Vector3 position, Quaternion rotation) =>
        Of(template)?.Place(position, rotation) ?? from.Instantiate(template, position, rotation);

    /// <summary>
    /// Adds to the copies the pool keeps ready and makes resting ones up to that number. A copy made here wakes and
    /// is switched off again at once, before it starts: it plays nothing until it is put out.
    /// </summary>
    public void Reserve(int count)
    {
        if (template is null) return;
        _reserved += count;
        _copies.RemoveAll(static copy => copy.IsDestroyed);
        while (_copies.Count < _reserved)
        {
            var copy = World.Instantiate(template);
            if (!Keep(copy))
            {
                Destroy(copy);
                return;
            }
            copy.SetActive(false);
        }
    }

    /// <summary>Reserves copies of a template in its pool, when it has one.</summary>
    public static void Reserve(GameObject? template, int count)
    {
        if (template is not null) Of(template)?.Reserve(count);
    }

    /// <summary>A copy at a world position and rotation, switched on anew: a resting one, or a new one when all are out.</summary>
    public GameObject? Place(Vector3 position, Quaternion rotation)
    {
        if (template is null) return null;
        for (var i = _copies.Count - 1; i >= 0; i--)
        {
            var resting = _copies[i];
            if (resting.IsDestroyed) { _copies.RemoveAt(i); continue; }
            if (resting.gameObject.activeSelf) continue;
            ((IPooledCopy)resting).Restart();
            resting.transform.SetPositionAndRotation(position, rotation);
            resting.gameObject.SetActive(true);
            return resting.gameObject;
        }
        var copy = World.Instantiate(template, position, rotation);
        Keep(copy);
        return copy;
    }

    /// <summary>Takes a new copy into the pool; false when it has no part that ends its life.</summary>
    private bool Keep(GameObject copy)
    {
        if (copy.GetComponent<IPooledCopy>() is not { } remover) return false;
        remover.putAway = true;
        _copies.Add((Component)remover);
        return true;
    }
}
