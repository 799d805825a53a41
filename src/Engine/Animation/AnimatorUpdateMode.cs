namespace TinyHavoc.Engine.Animation;

/// <summary>Which clock advances an animator: scaled game time, or real time (menus that run while the game is paused).</summary>
public enum AnimatorUpdateMode
{
    Normal = 0,
    UnscaledTime = 1,
}
