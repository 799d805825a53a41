using System.Numerics;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>A key item lying on the floor; it opens the key-locked objects of <see cref="MischeafType"/>.</summary>
public sealed record KeyDescription(string Id, MischeafType MischeafType, Vector3 Position, Color Color);
