using ThreeKeys.Platform;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>Removes its object a number of real seconds after it came alive.</summary>
public sealed class YokEt : Component
{
    public float saniye = 1f;

    private float gecen;

    protected override void Update()
    {
        gecen += Time.unscaledDeltaTime;
        if (gecen > saniye) Destroy(gameObject);
    }
}
