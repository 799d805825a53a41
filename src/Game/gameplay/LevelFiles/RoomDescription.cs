using TinyHavoc.Engine.Mathematics;

namespace TinyHavoc.Game.Gameplay.LevelFiles;

/// <summary>A room: the plan letter of its floor cells and the colour of its floor.</summary>
public sealed record RoomDescription(string Id, char Letter, Color FloorColor);
