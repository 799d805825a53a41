namespace TinyHavoc.Game.Gameplay;

/// <summary>Which axes of a stick deflect.</summary>
public enum AxisOptions
{
    Both = 0,
    Horizontal = 1,
    Vertical = 2,
}
