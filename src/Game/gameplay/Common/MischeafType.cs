namespace TinyHavoc.Game.Gameplay.Common;

/// <summary>The kind of an object of mischief; a key opens the key-locked objects of its type.</summary>
public enum MischeafType
{
    Washer = 0,
    Sink = 1,
    Restroom = 2,
    TV = 3,
    Towels = 4,
    Tropheys = 5,
    Flower = 6,
    Tree = 7,
    Pie = 8,
    Stove = 9,
    Fridge = 10,
}
