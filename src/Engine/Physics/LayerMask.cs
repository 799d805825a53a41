namespace TinyHavoc.Engine.Physics;

/// <summary>A set of layers as bits (bit n is layer n). Names live on the world's <see cref="Layers"/>.</summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    public const int Nothing = 0;
    public const int Everything = -1;

    /// <summary>Every layer except "Ignore Raycast", the mask a ray uses when none is given.</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    public LayerMask(int value)
    {
        Value = value;
    }

    public int Value { get; }

    public static LayerMask FromLayer(int layer) => new(1 << Layers.Check(layer));

    public bool Contains(int layer) => (uint)layer < Layers.Count && (Value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public bool Equals(LayerMask other) => Value == other.Value;

    public override bool Equals(object? obj) => obj is LayerMask other && Equals(other);

    public override int GetHashCode() => Value;

    public static bool operator ==(LayerMask left, LayerMask right) => left.Equals(right);

    public static bool operator !=(LayerMask left, LayerMask right) => !left.Equals(right);

    public override string ToString() => $"LayerMask(0x{Value:X8})";
}
