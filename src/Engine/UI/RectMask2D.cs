using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.UI;

/// <summary>Clips the subtree to this rectangle, for drawing and for pointers (a scroll view's viewport).</summary>
public sealed class RectMask2D : Behaviour
{
}
