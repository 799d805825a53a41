using TinyHavoc.Engine.Animation;

namespace TinyHavoc.Game.Gameflow;

/// <summary>
/// The flow animator's controller, read from the content file <see cref="RelativePath"/>: its states carry the
/// flow states by class name, and only the classes listed here can be named. The game core module's template
/// builds it once and plays it on the module's flow animator.
/// </summary>
public static class GameFlowGraph
{
    public const string RelativePath = "flow/GameFlow.json";

    private static readonly Type[] s_states =
    [
        typeof(LoadingState), typeof(MenuState), typeof(LevelStartState), typeof(CustomLevelStartState),
        typeof(SubLevelStartState), typeof(SubLevelCompleteState), typeof(LevelCompleteState), typeof(LevelFailState),
        typeof(CustomLevelCompleteState), typeof(CustomLevelFailState),
    ];

    /// <exception cref="InvalidDataException">The file is not a controller or names a state class not listed.</exception>
    public static AnimatorController Load(string contentRoot) =>
        AnimatorControllerData.FromJson(File.ReadAllText(Path.Combine(contentRoot, RelativePath))).Build(StateType);

    private static Type? StateType(string name) => Array.Find(s_states, type => type.Name == name);
}
