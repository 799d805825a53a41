/*
 * Checks that state machine behaviours are built through dependency injection when their animator
 * sits under a GameObjectContext. FlowTemplate makes a prefab whose root carries a context with a
 * LabelInstaller and whose child carries the animator. Instantiating it from a root container
 * gives the nested container that the behaviours should draw on, and the two nested state types
 * cover a dependency that is bound and one that isn't.
 */
using TinyHavoc.Engine.Animation;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Engine.Tests.Animation;

public class ContainerBehaviourTests
{
    private sealed record Label(string Text);

    private sealed record Unbound;

    private sealed class InjectedState : StateMachineBehaviour
    {
        /// <summary>
        /// Filled by the container before the state is entered; otherwise OnStateEnter would fail
        /// on a null label.
        /// </summary>
        [Inject]
        private Label m_label = null!;

        public List<string> Entered { get; } = new();

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Entered.Add(m_label.Text);
    }

    private sealed class NeedyState : StateMachineBehaviour
    {
        /// <summary>
        /// This is the only constructor, so the type can't be built without an Unbound, which no
        /// container here binds.
        /// </summary>
        public NeedyState(Unbound unbound) => _ = unbound;
    }

    private static Template FlowTemplate<TState>(string label)
        where TState : StateMachineBehaviour
    {
        var controller = new AnimatorController("Flow");
        controller.BaseLayer.AddState("Menu").AddStateMachineBehaviour<TState>();
        return new Template("Flow", root =>
        {
            var context = root.AddComponent<GameObjectContext>();
            context.Installers.Add(new LabelInstaller(label));
            root.World.CreateObject("animator", root.Transform).AddComponent<Animator>().RuntimeAnimatorController = controller;
        });
    }

    private sealed class LabelInstaller : Installer
    {
        private readonly string m_text;

        public LabelInstaller(string text) => m_text = text;

        public override void InstallBindings() => Container.BindInstance(new Label(m_text));
    }

    [Fact]
    public void An_animator_in_a_context_gets_state_behaviours_injected_by_that_contexts_container()
    {
        var host = new HeadlessHost();
        var root = new DiContainer(host.World);
        // Binds the same type as the flow's installer with another text, so the result tells which
        // container did the injecting.
        root.BindInstance(new Label("root"));
        var flow = root.InstantiatePrefab(FlowTemplate<InjectedState>("flow"));
        var animator = flow.GetComponentInChildren<Animator>()!;

        host.Step();

        Assert.Equal(["flow"], animator.GetBehaviour<InjectedState>()!.Entered);
    }

    [Fact]
    public void A_state_behaviour_missing_its_dependency_names_it()
    {
        var host = new HeadlessHost();
        var flow = new DiContainer(host.World).InstantiatePrefab(FlowTemplate<NeedyState>("flow"));

        // No frame is stepped: asking for the behaviour is enough to make the animator build it
        // and surface the error.
        var error = Assert.Throws<InjectionException>(() => flow.GetComponentInChildren<Animator>()!.GetBehaviour<NeedyState>());

        Assert.Contains("No binding for Unbound while building NeedyState", error.Message, StringComparison.Ordinal);
    }
}
