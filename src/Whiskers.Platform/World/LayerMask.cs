/*
 * Packs a choice of layers into the bits of one int, so that testing, joining and intersecting
 * masks are single bit operations. The layer names sit in one static table: SetLayerName writes
 * it, and the GetMask that takes names looks each one up there through NameToLayer. A mask holds
 * bits and no names, so renaming a layer leaves the masks built earlier as they were.
 */
namespace Whiskers.Platform.World;

/// <summary>A set of the 32 collision layers, one bit each. Layer names are the game's own table.</summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>
    /// The array doubles as its own lock, held for each lookup and rename once CreateNames has
    /// filled it.
    /// </summary>
    private static readonly string[] Names = CreateNames();

    public static readonly LayerMask Everything = new(-1);
    public static readonly LayerMask Nothing = new(0);

    /// <summary>
    /// The range test is needed because a shift of an int uses only the low five bits of its count:
    /// layer 32 would otherwise test bit 0. Layer 31 is the sign bit, hence != 0 and not &gt; 0.
    /// </summary>
    public bool Contains(int layer) => layer is >= 0 and < 32 && (Value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Value & b.Value);
    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);

    /// <summary>The mask of the given layer numbers.</summary>
    public static LayerMask GetMask(params int[] layers)
    {
        int value = 0;
        foreach (int layer in layers)
        {
            if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layers), $"Layer {layer} is not in 0..31.");
            // Layers 0 and 5 give 1 | 32 = 33; a repeated layer changes nothing.
            value |= 1 << layer;
        }
        return new LayerMask(value);
    }

    /// <summary>The mask of the given layer names.</summary>
    public static LayerMask GetMask(params string[] names)
    {
        int value = 0;
        foreach (var name in names)
        {
            int layer = NameToLayer(name);
            // The -1 must stop here, as 1 << -1 would set bit 31.
            if (layer < 0) throw new ArgumentException($"There is no layer named '{name}'.", nameof(names));
            value |= 1 << layer;
        }
        return new LayerMask(value);
    }

    /// <summary>The layer with this name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        lock (Names) return Array.IndexOf(Names, name);
    }

    public static string LayerToName(int layer)
    {
        lock (Names) return layer is >= 0 and < 32 ? Names[layer] : "";
    }

    /// <summary>Names a layer; the game does this once at start.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), $"Layer {layer} is not in 0..31.");
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (Names) Names[layer] = name;
    }

    private static string[] CreateNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }
}
