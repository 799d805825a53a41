namespace TinyHavoc.Engine.Signals;

/// <summary>A signal's identity: its payload type and optional id.</summary>
internal readonly record struct SignalKey(Type Type, string? Id)
{
    public override string ToString() => Id == null ? Type.Name : $"{Type.Name} (id \"{Id}\")";
}

/// <summary>
/// A signal's identity with its payload type: declared, fired and subscribed through the same key, so that an
/// id is never paired with the wrong payload. The default key is the signal of <typeparamref name="T"/> with no id.
/// </summary>
public readonly record struct SignalKey<T>(string? Id = null)
{
    internal SignalKey Untyped => new(typeof(T), Id);

    public override string ToString() => Untyped.ToString();
}
