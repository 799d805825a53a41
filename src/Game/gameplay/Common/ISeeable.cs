using TinyHavoc.Engine.Core;

namespace TinyHavoc.Game.Gameplay.Common;

/// <summary>Anything an adult can see or hear: the baby and the objects of mischief.</summary>
public interface ISeeable
{
    Transform Transform { get; }
}
