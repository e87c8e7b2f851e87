namespace Cindervale.Engine.Physics;

/// <summary>
/// A bit mask of physics layers, and the process-wide table of layer names (filled once at start-up).
/// Predefined: 0 "Default", 5 "UI" and 12 "ZuDang", the wall layer that blocks movement, sight and shots.
/// </summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    /// <summary>Every layer.</summary>
    public const int All = ~0;

    public const int LayerCount = 32;

    private static readonly object Gate = new();
    private static readonly string?[] Names = CreateNames();

    public LayerMask(int value) => Value = value;

    public int Value { get; }

    public static implicit operator int(LayerMask mask) => mask.Value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>
    /// Names a layer. Defining the same name again is harmless; giving a named layer another name, or one name
    /// to two layers, is refused with an error line.
    /// </summary>
    public static void Define(int layer, string name)
    {
        if ((uint)layer >= LayerCount)
        {
            Log.Error($"Layer {layer} is outside 0..31; \"{name}\" was not defined.");
            return;
        }
        if (string.IsNullOrEmpty(name))
        {
            Log.Error($"Layer {layer} needs a name.");
            return;
        }
        string? refusal = null;
        lock (Gate)
        {
            string? current = Names[layer];
            int existing = Array.IndexOf(Names, name);
            if (current is not null && current != name)
            {
                refusal = $"Layer {layer} is already \"{current}\"; it cannot become \"{name}\".";
            }
            else if (existing >= 0 && existing != layer)
            {
                refusal = $"Layer name \"{name}\" already belongs to layer {existing}.";
            }
            else
            {
                Names[layer] = name;
            }
        }
        if (refusal is not null)
        {
            Log.Error(refusal);
        }
    }

    /// <summary>The layer with that name, or −1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        lock (Gate)
        {
            return Array.IndexOf(Names, name);
        }
    }

    /// <summary>The name of a layer, or an empty string for an unnamed one.</summary>
    public static string LayerToName(int layer)
    {
        if ((uint)layer >= LayerCount)
        {
            return string.Empty;
        }

        lock (Gate)
        {
            return Names[layer] ?? string.Empty;
        }
    }

    /// <summary>The mask of the named layers; unknown names add nothing (with a warning once per name).</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            int layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
            else
            {
                Log.WarningOnce("LayerMask.GetMask:" + name, $"No layer is named \"{name}\".");
            }
        }
        return mask;
    }

    /// <summary>Whether a layer's bit is set in a mask.</summary>
    public static bool Contains(int mask, int layer) => (uint)layer < LayerCount && (mask & (1 << layer)) != 0;

    public bool Equals(LayerMask other) => Value == other.Value;
    public override bool Equals(object? obj) => obj is LayerMask other && Equals(other);
    public override int GetHashCode() => Value;
    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;
    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;

    private static string?[] CreateNames()
    {
        var names = new string?[LayerCount];
        names[0] = "Default";
        names[5] = "UI";
        names[12] = "ZuDang";
        return names;
    }
}
