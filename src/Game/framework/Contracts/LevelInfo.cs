using TinyHavoc.Engine.Core;

namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>
/// Base of every level: the level loader initialises it when shown (with no configuration when the level
/// comes from an object template), ticks it, and de-initialises it when hidden.
/// </summary>
public abstract class LevelInfo : Behaviour
{
    public LevelConfig? BaseLevelConfig { get; private set; }

    public virtual void Initialize(LevelConfig? levelConfig)
    {
        BaseLevelConfig = levelConfig;
    }

    public virtual void DeInitialize()
    {
        BaseLevelConfig = null;
    }

    public virtual void Tick()
    {
    }
}
