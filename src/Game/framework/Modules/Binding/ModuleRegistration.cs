using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// Made first when a module context starts: enters the context's module in the registry. The context's
/// container disposes it when the context is torn down, which takes the module out again.
/// </summary>
internal sealed class ModuleRegistration : IDisposable
{
    private readonly ModulesController m_controller;
    private readonly DiContainer m_container;

    public ModuleRegistration(ModulesController controller, DiContainer container)
    {
        m_controller = controller;
        m_container = container;
        controller.AddModuleFromContainer(container);
    }

    public void Dispose() => m_controller.RemoveModule(m_container);
}
