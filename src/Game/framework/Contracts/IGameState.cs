namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>Which flow state runs now, and which one was left last.</summary>
public interface IGameState
{
    IGameFlowState? CurrentState { get; }

    IGameFlowState? PreviewState { get; }
}
