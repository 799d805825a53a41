using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Gameplay.Baby;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.LevelBuilding;

namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>A level being played, as drivers of the baby (the scripted routes, the benches) see it: the house, its level, the baby and the stick it reads.</summary>
public interface IPlayedLevel
{
    World World { get; }

    BabyPlayer Baby { get; }

    VariableJoystick Stick { get; }

    BabyLevel Level { get; }

    BuiltLevel Built { get; }
}
