namespace TinyHavoc.Engine.Rendering;

/// <summary>Whether and how a renderer casts shadows.</summary>
public enum ShadowCastingMode
{
    Off = 0,
    On = 1,
    TwoSided = 2,

    /// <summary>Casts shadows but is not itself drawn.</summary>
    ShadowsOnly = 3,
}
