namespace TinyHavoc.Engine.Physics;

/// <summary>The names of the 32 layers of one world: the built-in ones plus those the game defines.</summary>
public sealed class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int Ui = 5;

    private readonly string[] m_names = new string[Count];
    private readonly bool[] m_builtIn = new bool[Count];

    public Layers()
    {
        Array.Fill(m_names, string.Empty);
        SetBuiltIn(Default, "Default");
        SetBuiltIn(TransparentFX, "TransparentFX");
        SetBuiltIn(IgnoreRaycast, "Ignore Raycast");
        SetBuiltIn(Water, "Water");
        SetBuiltIn(Ui, "UI");
    }

    /// <summary>Names a layer. Built-in layers keep their names and a name belongs to one layer only.</summary>
    public void Define(int index, string name)
    {
        Check(index);
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (m_names[index] == name)
        {
            return;
        }

        if (m_builtIn[index])
        {
            throw new InvalidOperationException($"Layer {index} is the built-in layer \"{m_names[index]}\".");
        }

        if (m_names[index].Length > 0)
        {
            throw new InvalidOperationException($"Layer {index} is already named \"{m_names[index]}\".");
        }

        var existing = NameToLayer(name);
        if (existing >= 0)
        {
            throw new InvalidOperationException($"Layer name \"{name}\" is already used by layer {existing}.");
        }

        m_names[index] = name;
    }

    /// <summary>The layer with this name, or -1.</summary>
    public int NameToLayer(string name)
    {
        for (var i = 0; i < Count; i++)
        {
            if (m_names[i].Length > 0 && string.Equals(m_names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The name of a layer, empty when it has none.</summary>
    public string LayerToName(int index) => (uint)index < Count ? m_names[index] : string.Empty;

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public int GetMask(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var mask = 0;
        foreach (var name in names)
        {
            var layer = NameToLayer(name);
            if (layer >= 0)
            {
                mask |= 1 << layer;
            }
        }

        return mask;
    }

    internal static int Check(int index)
    {
        if ((uint)index >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "A layer is between 0 and 31.");
        }

        return index;
    }

    private void SetBuiltIn(int index, string name)
    {
        m_names[index] = name;
        m_builtIn[index] = true;
    }
}
