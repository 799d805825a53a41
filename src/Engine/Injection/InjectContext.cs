namespace TinyHavoc.Engine.Injection;

/// <summary>What is being resolved, for whom and through which container; handed to <c>FromMethod</c> callbacks.</summary>
public sealed class InjectContext
{
    internal InjectContext(DiContainer container, Type contractType, object? id, Type? objectType)
    {
        Container = container;
        ContractType = contractType;
        Id = id;
        ObjectType = objectType;
    }

    public DiContainer Container { get; }

    public Type ContractType { get; }

    public object? Id { get; }

    /// <summary>The type receiving the value; null for a direct <c>Resolve</c>.</summary>
    public Type? ObjectType { get; }
}
