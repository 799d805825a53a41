namespace TinyHavoc.Engine.Assets;

/// <summary>Marks a private field that content files fill in (configuration assets, level data).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
