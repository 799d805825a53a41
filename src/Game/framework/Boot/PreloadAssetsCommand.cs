using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>The boot's preload step: asks the <see cref="AssetsProvider"/> to preload and succeeds when it says it has.</summary>
public sealed class PreloadAssetsCommand : AbstractCommand
{
    private readonly AssetsProvider m_assetsProvider;

    public PreloadAssetsCommand(AssetsProvider assetsProvider)
    {
        m_assetsProvider = assetsProvider ?? throw new ArgumentNullException(nameof(assetsProvider));
    }

    public override void Execute()
    {
        m_assetsProvider.PreloadCompleted += OnPreloadCompleted;
        m_assetsProvider.PreloadAssets();
    }

    private void OnPreloadCompleted()
    {
        m_assetsProvider.PreloadCompleted -= OnPreloadCompleted;
        OnCompleted(true);
    }
}
