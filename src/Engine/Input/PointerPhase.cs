/*
 * Stages of a pointer, which InputState derives by comparing successive polls.
 */
namespace TinyHavoc.Engine.Input;

public enum PointerPhase
{
    Began = 0,
    Moved = 1,
    Stationary = 2,
    Ended = 3,
}
