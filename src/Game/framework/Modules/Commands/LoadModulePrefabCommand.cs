using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// Loads a module's object template and builds it through the project container; the template's object
/// context then runs in a child container and its <see cref="PrefabModuleInstaller"/> binds the module.
/// The reference holds the template until the module is unloaded. A template that fails to load fails the command.
/// </summary>
public sealed class LoadModulePrefabCommand : AbstractCommand
{
    private readonly ModuleAssetReference m_reference;
    private readonly AssetProvider m_assets;
    private readonly DiContainer m_container;

    public LoadModulePrefabCommand(ModuleAssetReference reference, AssetProvider assets, DiContainer container)
    {
        m_reference = reference ?? throw new ArgumentNullException(nameof(reference));
        m_assets = assets;
        m_container = container;
    }

    public override void Execute() => m_assets.Load<Template>(m_reference.AssetKey).Completed += OnLoaded;

    private void OnLoaded(AssetRequest<Template> request)
    {
        if (!request.Succeeded || request.Result == null)
        {
            OnCompleted(false);
            return;
        }

        m_reference.Release();
        m_reference.Held = request;
        m_container.InstantiatePrefab(request.Result);
        OnCompleted(true);
    }

    public override string ToString() => $"LoadModulePrefabCommand '{m_reference.AssetKey}'";
}
