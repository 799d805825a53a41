namespace TinyHavoc.Engine.Navigation;

/// <summary>
/// The navigation areas a baked mesh knows. A cell carries a bit mask of areas (bit = 1 &lt;&lt; index);
/// an agent may enter a cell when its own area mask shares a bit with the cell's, except that a cell
/// marked <see cref="NotWalkable"/> is never entered.
/// </summary>
public static class NavArea
{
    public const int Walkable = 0;
    public const int NotWalkable = 1;
    public const int Jump = 2;
    public const int Ghost = 3;

    public const string WalkableName = "Walkable";
    public const string NotWalkableName = "Not Walkable";
    public const string JumpName = "Jump";
    public const string GhostName = "Ghost";

    /// <summary>Every area; the default mask of agents and queries.</summary>
    public const int AllAreas = -1;

    internal const int NotWalkableBit = 1 << NotWalkable;

    /// <summary>The index of a named area, or -1 for a name the mesh does not know.</summary>
    public static int FromName(string name) => name switch
    {
        WalkableName => Walkable,
        NotWalkableName => NotWalkable,
        JumpName => Jump,
        GhostName => Ghost,
        _ => -1,
    };

    /// <summary>The bits of <paramref name="areaMask"/> that let an agent in: "Not Walkable" never does.</summary>
    internal static int Enterable(int areaMask) => areaMask & ~NotWalkableBit;
}
