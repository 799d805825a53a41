using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Logging;
using TinyHavoc.Game.Framework.Commands;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// Finds module configurations by name and makes the commands that load modules: one module for a show
/// (<see cref="GetModuleLoader"/>), every data model and start module for the boot (<see cref="GetModulesLoader"/>).
/// The hide operation asks it to unload a hidden module whose configuration says so.
/// </summary>
public sealed class ModulesLoader
{
    private readonly IModuleConfigs m_configs;
    private readonly ModulesContainer m_modules;
    private readonly DiContainer m_container;
    private readonly MacroCommandsFactory m_macroFactory;
    private readonly ActionCommandFactory m_actionFactory;
    private readonly LoadModuleByConfigCommandFactory m_configLoaderFactory;
    private readonly SceneLoader m_sceneLoader;
    private readonly ILog m_log;

    public ModulesLoader(IModuleConfigs configs, ModulesContainer modules, DiContainer container, MacroCommandsFactory macroFactory,
        ActionCommandFactory actionFactory, LoadModuleByConfigCommandFactory configLoaderFactory, SceneLoader sceneLoader, ILog log)
    {
        m_configs = configs;
        m_modules = modules;
        m_container = container;
        m_macroFactory = macroFactory;
        m_actionFactory = actionFactory;
        m_configLoaderFactory = configLoaderFactory;
        m_sceneLoader = sceneLoader;
        m_log = log;
    }

    /// <summary>The one configuration named <paramref name="name"/>, or null.</summary>
    /// <exception cref="InvalidOperationException">Two or more configurations have that name.</exception>
    public LoadingModuleConfig? GetLoadModuleConfig(string name)
    {
        LoadingModuleConfig? found = null;
        foreach (var config in m_configs.Configs)
        {
            if (!string.Equals(config.Name, name, StringComparison.Ordinal))
            {
                continue;
            }

            if (found != null)
            {
                throw new InvalidOperationException($"ModulesLoader: GetLoadModuleConfig: more than one configuration is named '{name}'.");
            }

            found = config;
        }

        return found;
    }

    /// <summary>
    /// A command that loads the module's context unless it is registered, then its assets with
    /// <paramref name="args"/>; <paramref name="callback"/> gets the assets' result and the module, or false
    /// and null (logged) when the context did not load or holds no such module.
    /// </summary>
    public AbstractCommand GetModuleLoader(string name, AbstractArgs? args, Action<bool, BaseModule?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return m_actionFactory.Create(done =>
        {
            var load = ContextLoader(name);
            load.Completed += (_, _) =>
            {
                var module = m_modules.TryGetModule(name);
                if (module == null)
                {
                    m_log.Error("ModulesLoader: " + ModulesContainer.NotFound(nameof(Module), name));
                    callback(false, null);
                    done(false);
                    return;
                }

                module.LoadAssets(args, (result, loaded) =>
                {
                    callback(result, loaded);
                    done(result);
                });
            };
            load.Execute();
        });
    }

    /// <summary>The boot's loader: every bound data model's load, then each configuration's load at start, in list order.</summary>
    public AbstractCommand GetModulesLoader(bool onStart)
    {
        var sequence = m_macroFactory.Create(MacroCommandType.Sequence)!;
        if (onStart)
        {
            foreach (var dataModel in m_container.ResolveAll<DataModel>())
            {
                sequence.Add(dataModel.GetLoader());
            }
        }

        foreach (var config in m_configs.Configs)
        {
            sequence.Add(m_configLoaderFactory.Create(config, onStart));
        }

        return sequence;
    }

    /// <summary>Unloads a module whose configuration has <see cref="LoadingModuleConfig.UnloadOnHide"/>: its context goes, and with it its registration.</summary>
    public void TryUnloadModule(Module module)
    {
        ArgumentNullException.ThrowIfNull(module);
        var config = GetLoadModuleConfig(module.TypeName);
        if (config is not { UnloadOnHide: true })
        {
            return;
        }

        // Undone the way it was loaded: the template when there is one, else the scenes.
        if (config.IsAssetRefValid)
        {
            module.Context.GameObject.Destroy();
            config.ModuleRef!.Release();
            return;
        }

        foreach (var scene in config.Scenes)
        {
            m_sceneLoader.Unload(scene.Name);
        }
    }

    private AbstractCommand ContextLoader(string name)
    {
        if (m_modules.TryGetModule(name) != null)
        {
            return m_actionFactory.Create(done => done(true));
        }

        var config = GetLoadModuleConfig(name);
        if (config == null)
        {
            return m_actionFactory.Create(done => done(false));
        }

        return m_configLoaderFactory.Create(config, false);
    }
}
