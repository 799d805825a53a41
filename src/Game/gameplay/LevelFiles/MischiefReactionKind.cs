namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>What a reaction of an object of mischief does to one of its parts.</summary>
public enum MischiefReactionKind
{
    /// <summary>Gives the part a flat material of the reaction's colour.</summary>
    SetMaterial = 0,
    Show = 1,
    Hide = 2,
}
