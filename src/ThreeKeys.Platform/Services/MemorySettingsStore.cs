namespace ThreeKeys.Platform.Services;

/// <summary>A settings store without a file; counts the flushes that had something to write.</summary>
public sealed class MemorySettingsStore : TypedSettingsStore
{
    public int FlushCount { get; private set; }

    protected override bool WriteOut()
    {
        FlushCount++;
        return true;
    }
}
