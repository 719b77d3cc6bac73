using ThreeKeys.Platform;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>Removes its object a number of real seconds after it came alive; a pooled copy is switched off instead.</summary>
public sealed class YokEt : Component, IPooledCopy
{
    public float saniye = 1f;
    /// <summary>Set by a <see cref="CopyPool"/> for its copies.</summary>
    public bool putAway { get; set; }

    private float gecen;

    /// <summary>Counts the seconds from the start again, for a copy put out anew.</summary>
    public void Restart() => gecen = 0f;

    protected override void Update()
    {
        gecen += Time.unscaledDeltaTime;
        if (gecen <= saniye) return;
        if (putAway) gameObject.SetActive(false);
        else Destroy(gameObject);
    }
}
