namespace TinyHavoc.Game.Tests;

/// <summary>
/// Tests that count the bytes their own thread allocates over some frames. They run alone, after the others:
/// run beside the rest of the suite their counts were now and then off by a few kilobytes, never when alone.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "Allocation counts";
}
