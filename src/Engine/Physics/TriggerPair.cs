namespace TinyHavoc.Engine.Physics;

/// <summary>Two colliders overlapping, at least one a trigger, with the bodies they belonged to when the overlap began.</summary>
internal struct TriggerPair
{
    public Collider First;
    public Collider Second;
    public Rigidbody? FirstBody;
    public Rigidbody? SecondBody;

    /// <summary>The last step that saw the overlap.</summary>
    public int Stamp;
}
