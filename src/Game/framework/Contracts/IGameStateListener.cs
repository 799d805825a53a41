namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>Told by every flow state when it is entered and left.</summary>
public interface IGameStateListener
{
    void OnStateEnter(IGameFlowState state);

    void OnStateExit(IGameFlowState state);
}
