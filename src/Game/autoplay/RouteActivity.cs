namespace TinyHavoc.Game.Autoplay;

/// <summary>What a scripted route is doing in a frame.</summary>
public enum RouteActivity
{
    /// <summary>Walking toward its next key or object.</summary>
    Walking,

    /// <summary>Standing still at the object it breaks.</summary>
    Working,

    /// <summary>Standing still until the way ahead is out of sight.</summary>
    Waiting,

    /// <summary>Stepping away from a cone to a spot out of sight.</summary>
    Hiding,

    /// <summary>Every stop visited, or the level has reported its outcome.</summary>
    Done,
}
