using System.Numerics;

namespace TinyHavoc.Engine.Input;

/// <summary>One finger (or the mouse, as finger 0) in screen pixels, origin at the top-left corner.</summary>
public readonly record struct Pointer(int Id, Vector2 Position, Vector2 Delta, PointerPhase Phase);
