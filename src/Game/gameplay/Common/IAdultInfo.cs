/*
 * Exposes an adult only through its transform, whatever class implements it.
 */
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Game.Gameplay.Common;

public interface IAdultInfo
{
    Transform Transform { get; }
}
