namespace TinyHavoc.Engine.Physics;

/// <summary>
/// Two colliders overlapping, at least one a trigger, with the bodies they belonged to when the overlap began.
/// Each side's pairs are chained through their keys (<see cref="TrackedCollider.PairChain"/>), so that a
/// collider's pairs are found without looking at everyone else's.
/// </summary>
internal struct TriggerPair
{
    /// <summary>The key that ends a chain; keys are never negative.</summary>
    public const long NoPair = -1;

    public Collider First;
    public Collider Second;
    public Rigidbody? FirstBody;
    public Rigidbody? SecondBody;

    /// <summary>The last step that saw the overlap.</summary>
    public int Stamp;

    /// <summary>The step that found the overlap over, so a pair of two changed sides ends once.</summary>
    public int EndedStamp;

    /// <summary>The next pair of <see cref="First"/>'s chain.</summary>
    public long NextOfFirst;

    /// <summary>The next pair of <see cref="Second"/>'s chain.</summary>
    public long NextOfSecond;
}
