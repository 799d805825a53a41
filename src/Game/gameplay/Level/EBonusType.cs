namespace TinyHavoc.Game.Gameplay.Level;

// Stored data and the docs use these lower-case names; they are kept as they are.
#pragma warning disable IDE1006

/// <summary>The timed bonuses a level can start with.</summary>
public enum EBonusType
{
    undefined = 0,
    box = 1,
    ghost = 2,
    rush = 3,
}
#pragma warning restore IDE1006
