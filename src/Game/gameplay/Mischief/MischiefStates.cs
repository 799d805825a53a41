using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>The per-object reactions a level wires to breaking and repairing (swapping models or materials).</summary>
public sealed class MischiefStates : Behaviour
{
    /// <summary>Invoked when the object is broken.</summary>
    public UiEvent BreakFinishEvent { get; } = new();

    /// <summary>Invoked when the adults finish repairing the object.</summary>
    public UiEvent OnTryFixEvent { get; } = new();
}
