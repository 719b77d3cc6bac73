/*
 * Maps layer numbers to names and packs sets of layers into the 32 bits of an int, bit n standing
 * for layer n.
 */
namespace ThreeKeys.Platform;

/// <summary>The names of the 32 layers; a world's content defines the ones it uses.</summary>
public sealed class LayerNames
{
    private readonly string[] _names = new string[32];

    public LayerNames()
    {
        _names[0] = "Default";
        _names[1] = "TransparentFX";
        _names[2] = "Ignore Raycast";
        _names[4] = "Water";
        _names[5] = "UI";
    }

    public void Define(int layer, string name)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer));
        _names[layer] = name;
    }

    public string LayerToName(int layer) => (uint)layer > 31 ? "" : _names[layer] ?? "";

    public int NameToLayer(string name)
    {
        // The lowest layer wins if a name was defined twice; -1 means not found.
        for (var i = 0; i < 32; i++)
            if (_names[i] == name) return i;
        return -1;
    }

    public LayerMask GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var layer = NameToLayer(n);
            // Unknown names are skipped rather than reported. "Water" and "UI" give 16 | 32 = 48.
            if (layer >= 0) mask |= 1 << layer;
        }
        return new LayerMask(mask);
    }
}

/// <summary>A set of layers as bits.</summary>
public readonly record struct LayerMask(int value)
{
    public static readonly LayerMask Everything = new(-1);
    public static readonly LayerMask Nothing = new(0);

    /// <summary>
    /// The range check matters because C# uses only the low five bits of a shift count: without it,
    /// layer 32 would test bit 0.
    /// </summary>
    public bool Contains(int layer) => (uint)layer <= 31 && (value & (1 << layer)) != 0;
    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);
}
