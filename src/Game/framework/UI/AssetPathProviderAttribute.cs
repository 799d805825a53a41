namespace TinyHavoc.Game.Framework.UI;

/// <summary>Marks a static class whose string constants are panel keys.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetPathProviderAttribute : Attribute
{
}
