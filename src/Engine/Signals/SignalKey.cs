namespace TinyHavoc.Engine.Signals;

/// <summary>A signal's identity: its payload type and optional id.</summary>
internal readonly record struct SignalKey(Type Type, string? Id)
{
    public override string ToString() => Id == null ? Type.Name : $"{Type.Name} (id \"{Id}\")";
}
