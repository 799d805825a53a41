namespace TinyHavoc.Engine.Injection;

/// <summary>
/// Marks a field, property, method or constructor that the container fills. Private fields are fine.
/// <see cref="Id"/> picks a binding made with <c>WithId</c>; an <see cref="Optional"/> point is left
/// alone (or gets its default value) when nothing is bound.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Constructor | AttributeTargets.Parameter)]
public sealed class InjectAttribute : Attribute
{
    public object? Id { get; init; }

    public bool Optional { get; init; }
}
