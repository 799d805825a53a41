namespace TinyHavoc.Engine.Tweening;

/// <summary>One item on a sequence's timeline: a nested tween or a callback, at a start time.</summary>
internal struct SequenceEntry
{
    public SequenceEntry(double start, Tween? tween, Action? callback)
    {
        Start = start;
        Tween = tween;
        Callback = callback;
    }

    public double Start;

    public Tween? Tween;

    public Action? Callback;
}
