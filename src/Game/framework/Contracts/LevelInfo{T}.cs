namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>A level whose configuration is typed.</summary>
public abstract class LevelInfo<T> : LevelInfo
    where T : LevelConfig
{
    /// <summary>The stored configuration as a <typeparamref name="T"/>; a configuration of another type is a set-up error.</summary>
    public T? LevelConfig => (T?)BaseLevelConfig;
}
