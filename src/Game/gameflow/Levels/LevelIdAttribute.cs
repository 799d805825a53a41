namespace TinyHavoc.Game.Gameflow.Levels;

/// <summary>Marks text that names loadable levels, for the editor's id picker.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LevelIdAttribute : Attribute
{
}
