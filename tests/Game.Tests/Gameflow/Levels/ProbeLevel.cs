/*
 * Counts the calls of Initialize and DeInitialize, raising each counter only after the base call
 * has returned, so a call that throws is not counted.
 */
using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Tests.Gameflow.Levels;

/// <summary>A level that counts how it is driven.</summary>
internal sealed class ProbeLevel : LevelInfo
{
    public int Initializations { get; private set; }

    public int DeInitializations { get; private set; }

    public override void Initialize(LevelConfig? levelConfig)
    {
        base.Initialize(levelConfig);
        Initializations++;
    }

    public override void DeInitialize()
    {
        base.DeInitialize();
        DeInitializations++;
    }
}
