namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>The game flow's loading state as the main module asks it: the boot's loading screen waits while it is not complete.</summary>
public interface ILoadingState
{
    bool IsComplete { get; }
}
