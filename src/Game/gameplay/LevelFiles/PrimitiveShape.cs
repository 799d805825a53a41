namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>The primitive meshes furniture and thrown pieces are made of.</summary>
public enum PrimitiveShape
{
    Box = 0,
    Cylinder = 1,
    Sphere = 2,
}
