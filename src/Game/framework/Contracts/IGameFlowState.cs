namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>A state of the game flow, as the flow interfaces see it; the flow's state behaviours implement it.</summary>
public interface IGameFlowState
{
}
