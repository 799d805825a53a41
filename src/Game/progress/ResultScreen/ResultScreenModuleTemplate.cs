using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Modules;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>The result screen module's object template: an object context with the module's installer, the module and its UI.</summary>
public static class ResultScreenModuleTemplate
{
    /// <summary>The template's asset key, which the module's configuration ("modules/ResultScreenModule.json") names.</summary>
    public const string Key = "7a1c3e5b9d2f4a6c8e0b1d3f5a7c9e2b";

    public static Template Create() => new(nameof(ResultScreenModule), root =>
    {
        root.AddComponent<GameObjectContext>();
        root.AddComponent<PrefabModuleInstaller>();
        root.AddComponent<ResultScreenModule>();
        root.World.CreateObject(nameof(ResultScreenModuleUi), root.Transform).AddComponent<ResultScreenModuleUi>();
    });
}
