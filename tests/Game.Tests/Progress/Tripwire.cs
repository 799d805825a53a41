namespace TinyHavoc.Game.Tests.Progress;

/// <summary>A type that could be an item but is not registered for stored texts; counts how often anything made one.</summary>
public sealed class Tripwire : TinyHavoc.Game.Progress.Items.Item
{
    public Tripwire()
    {
        Interlocked.Increment(ref s_created);
    }

    private static int s_created;

    public static int Created => Volatile.Read(ref s_created);

    public override bool IsEquipable => true;
}
