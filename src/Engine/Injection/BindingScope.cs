namespace TinyHavoc.Engine.Injection;

internal enum BindingScope
{
    /// <summary>A new object for every request.</summary>
    Transient = 0,

    /// <summary>One object per binding statement, shared by its contracts.</summary>
    Cached = 1,

    /// <summary>One object per concrete type and source in the container, shared by every binding that asks for it.</summary>
    Single = 2,
}
