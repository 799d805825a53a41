using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// Loads one module's context from its configuration: its object template when the configuration has a valid
/// one (the scenes are then ignored), else its scenes in list order. At start it loads only modules marked to.
/// </summary>
public sealed class LoadModuleByConfigCommand : AbstractCommand
{
    private readonly LoadingModuleConfig m_config;
    private readonly bool m_onStart;
    private readonly MacroCommandsFactory m_macroFactory;
    private readonly LoadModulePrefabCommandFactory m_prefabFactory;
    private readonly LoadModuleSceneCommandFactory m_sceneFactory;

    public LoadModuleByConfigCommand(LoadingModuleConfig config, bool onStart, MacroCommandsFactory macroFactory,
        LoadModulePrefabCommandFactory prefabFactory, LoadModuleSceneCommandFactory sceneFactory)
    {
        m_config = config ?? throw new ArgumentNullException(nameof(config));
        m_onStart = onStart;
        m_macroFactory = macroFactory;
        m_prefabFactory = prefabFactory;
        m_sceneFactory = sceneFactory;
    }

    public override void Execute()
    {
        if (m_onStart && !m_config.LoadOnStart)
        {
            OnCompleted(true);
            return;
        }

        var sequence = m_macroFactory.Create(MacroCommandType.Sequence)!;
        if (m_config.IsAssetRefValid)
        {
            sequence.Add(m_prefabFactory.Create(m_config.ModuleRef!));
        }
        else
        {
            foreach (var scene in m_config.Scenes)
            {
                sequence.Add(m_sceneFactory.Create(scene));
            }
        }

        sequence.Completed += (_, result) => OnCompleted(result);
        sequence.Execute();
    }

    public override string ToString() => $"LoadModuleByConfigCommand '{m_config.Name}'";
}
