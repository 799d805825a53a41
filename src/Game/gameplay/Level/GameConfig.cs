using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Rendering;

namespace TinyHavoc.Game.Gameplay.Level;

/// <summary>Tuning of a level's outcome and of the ghost bonus's walls.</summary>
public sealed class GameConfig : ConfigAsset
{
    [SerializeField]
    private float m_showResultScreenDelay = 2f;

    [SerializeField]
    private double m_levelSoftMoneyProfitMin = 100d;

    [SerializeField]
    private float m_ghostWallAlpha = 0.5f;

    // A shader is referred to by its name in the world's shader library.
    [SerializeField]
    private string? m_ghostWallShader;

    [Inject]
    private World? m_world;

    /// <summary>Seconds between a level's outcome and the call into the game flow.</summary>
    public float ShowResultScreenDelay => m_showResultScreenDelay;

    /// <summary>The coins every level starts its profit with.</summary>
    public double LevelSoftMoneyProfitMin => m_levelSoftMoneyProfitMin;

    /// <summary>The alpha of walls while the ghost bonus runs.</summary>
    public float GhostWallAlpha => m_ghostWallAlpha;

    /// <summary>The shader walls get while the ghost bonus runs, or null when none is set.</summary>
    /// <exception cref="InvalidOperationException">The asset was not injected, or the name is not in the shader library.</exception>
    public Shader? GhostWallShader
    {
        get
        {
            if (m_ghostWallShader == null)
            {
                return null;
            }

            var world = m_world ?? throw new InvalidOperationException("GameConfig: GhostWallShader: the asset has not been injected.");
            return ShaderLibrary.Of(world).Find(m_ghostWallShader)
                ?? throw new InvalidOperationException($"GameConfig: GhostWallShader: no shader is named '{m_ghostWallShader}'.");
        }
    }
}
