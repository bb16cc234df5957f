namespace Chromabrawl.Engine;

/// <summary>
/// A set of layers as a bit mask (bit n is layer n), and the process-wide table of layer names. Layers 0, 1,
/// 2, 4 and 5 are named "Default", "TransparentFX", "Ignore Raycast", "Water" and "UI"; a game names the rest
/// it uses with <see cref="SetLayerName"/> before it looks them up.
/// </summary>
public readonly record struct LayerMask(int Value)
{
    public const int LayerCount = 32;
    static readonly string[] Names = new string[LayerCount];

    static LayerMask() => ResetNames();

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    public bool Contains(int layer) => (uint)layer < LayerCount && (Value & (1 << layer)) != 0;

    /// <summary>The layer number of a name, or -1 when no layer has that name.</summary>
    public static int NameToLayer(string name)
    {
        lock (Names)
        {
            for (int i = 0; i < LayerCount; i++)
                if (Names[i] == name) return i;
        }
        return -1;
    }

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int layer)
    {
        if ((uint)layer >= LayerCount) return "";
        lock (Names) return Names[layer];
    }

    /// <summary>Names a layer (or clears its name with ""); a name may belong to one layer only.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are numbered 0 to 31.");
        ArgumentNullException.ThrowIfNull(name);
        lock (Names)
        {
            if (name.Length > 0)
                for (int i = 0; i < LayerCount; i++)
                    if (i != layer && Names[i] == name)
                        throw new ArgumentException($"Layer name \"{name}\" already belongs to layer {i}.", nameof(name));
            Names[layer] = name;
        }
    }

    /// <summary>The mask of the named layers; unknown names are skipped.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Back to the built-in names only (tests and a fresh game start).</summary>
    public static void ResetNames()
    {
        lock (Names)
        {
            Array.Fill(Names, "");
            Names[0] = "Default";
            Names[1] = "TransparentFX";
            Names[2] = "Ignore Raycast";
            Names[4] = "Water";
            Names[5] = "UI";
        }
    }
}
