namespace TinyHavoc.Game.Framework.Quality;

/// <summary>Shadow-map resolution of a quality set.</summary>
public enum ShadowResolution
{
    Low = 0,
    Medium = 1,
    High = 2,
    VeryHigh = 3,
}
