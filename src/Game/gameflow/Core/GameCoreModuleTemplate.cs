using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The game core module's object template: an object context with the module binding pass and the level's
/// installer, the module, its UI and, on a child, the flow animator
/// playing the flow graph read from the content once per registration. Registering it also gives the module's
/// configuration, whenever the catalogue makes it, its installer and its validator (content never names types).
/// </summary>
public static class GameCoreModuleTemplate
{
    /// <summary>The template's asset key, which the module's configuration names.</summary>
    public const string Key = "9b1f6e3c2a7d4e0f8c5b3a1d2e4f6a7b";

    public static void Register(AssetCatalog catalog)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        var graph = new Lazy<AnimatorController>(() => GameFlowGraph.Load(catalog.ContentRoot));
        catalog.Add(Key, nameof(GameCoreModule) + "Prefab", () => Create(graph.Value));
        catalog.AssetCreated += (_, asset) =>
        {
            if (asset is LoadingModuleConfig { Name: nameof(GameCoreModule) } config)
            {
                config.Installer ??= new GameCoreModuleInstaller();
                config.Validator ??= new GameCoreModuleValidator();
            }
        };
    }

    public static Template Create(AnimatorController graph) => new(nameof(GameCoreModule), root =>
    {
        root.AddComponent<GameObjectContext>();
        root.AddComponent<PrefabModuleInstaller>();
        root.AddComponent<GameCoreLevelInstaller>();
        var module = root.AddComponent<GameCoreModule>();
        root.AddComponent<GameCoreModuleUi>();
        var flow = root.World.CreateObject("Flow");
        flow.Transform.SetParent(root.Transform, false);
        var animator = flow.AddComponent<Animator>();
        animator.RuntimeAnimatorController = graph;
        module.Flow = animator;
    });
}
