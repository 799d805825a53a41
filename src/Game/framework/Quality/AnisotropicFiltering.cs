namespace TinyHavoc.Game.Framework.Quality;

/// <summary>Texture filtering of a quality set; on the desktop, whether a scene drawn small is smoothed when stretched.</summary>
public enum AnisotropicFiltering
{
    Disable = 0,
    Enable = 1,
    ForceEnable = 2,
}
