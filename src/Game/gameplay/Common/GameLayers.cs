using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Physics;

namespace TinyHavoc.Game.Gameplay.Common;

/// <summary>
/// The physics and camera layers of the game, named in one place. The engine keeps 0-7 for its own
/// layers, so the game's start at 8: the baby 8, walls 9, objects of mischief and keys 10, adults 11,
/// world-space views 12.
/// </summary>
public static class GameLayers
{
    public const int Player = 8;
    public const int Wall = 9;
    public const int Mischief = 10;
    public const int Adult = 11;
    public const int Ui3D = 12;

    public const string PlayerName = "Player";
    public const string WallName = "Wall";
    public const string MischiefName = "Mischief";
    public const string AdultName = "Adult";
    public const string Ui3DName = "UI3D";

    /// <summary>Names the game's layers in <paramref name="world"/>; naming them again does nothing.</summary>
    public static Layers Define(World world)
    {
        var layers = PhysicsWorld.Of(world).Layers;
        layers.Define(Player, PlayerName);
        layers.Define(Wall, WallName);
        layers.Define(Mischief, MischiefName);
        layers.Define(Adult, AdultName);
        layers.Define(Ui3D, Ui3DName);
        return layers;
    }
}
