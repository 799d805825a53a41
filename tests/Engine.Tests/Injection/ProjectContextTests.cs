/*
 * Checks the order in which a project context runs its pre-install hooks and its three kinds of
 * installer. Each installer writes its name to a shared Journal, so the whole sequence can be
 * compared as one list. The hooks change the installer lists during Run, before they are read.
 * Template installers also bind a text, which lets the Source objects show that nothing on a
 * template wakes until every template has installed.
 */
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Hosting;
using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Engine.Tests.Injection;

public class ProjectContextTests
{
    private sealed class Journal
    {
        public List<string> Lines { get; } = new();
    }

    private sealed class PlainInstaller : Installer
    {
        private readonly Journal m_journal;
        private readonly string m_name;

        public PlainInstaller(Journal journal, string name)
        {
            m_journal = journal;
            m_name = name;
        }

        public override void InstallBindings() => m_journal.Lines.Add(m_name);
    }

    /// <summary>
    /// Carries an order of its own, unlike PlainInstaller, so assets can be sorted regardless of
    /// their place in the list.
    /// </summary>
    private sealed class OrderedAsset : InstallerAsset, IOrder
    {
        private readonly Journal m_journal;
        private readonly string m_name;

        public OrderedAsset(Journal journal, string name, int order)
        {
            m_journal = journal;
            m_name = name;
            Order = order;
        }

        public int Order { get; }

        public override void InstallBindings() => m_journal.Lines.Add(m_name);
    }

    /// <summary>An installer on a template; it binds the text its template's other objects read.</summary>
    private sealed class TemplateInstaller : ComponentInstaller, IOrder
    {
        public Journal Journal { get; set; } = null!;

        public string InstallerName { get; set; } = string.Empty;

        public int Order { get; set; }

        public override void InstallBindings()
        {
            Journal.Lines.Add(InstallerName);
            // The name serves as both value and id, so the "ads" installer binds exactly what
            // Source asks for.
            Container.BindInstance(InstallerName).WithId(InstallerName);
        }
    }

    private sealed class Source : Behaviour
    {
        [Inject(Id = "ads")]
        private string m_fromAds = null!;

        public string? SeenInAwake { get; private set; }

        protected override void Awake() => SeenInAwake = m_fromAds;
    }

    private static Template InstallerTemplate(Journal journal, string name, int order) => new(name, root =>
    {
        // Components are added without constructor arguments, so the values are set while the tree
        // is built, ahead of InstallBindings, which reads them.
        var installer = root.AddComponent<TemplateInstaller>();
        (installer.Journal, installer.InstallerName, installer.Order) = (journal, name, order);
        root.World.CreateObject("source", root.Transform).AddComponent<Source>();
    });

    [Fact]
    public void Pre_install_hooks_run_first_then_installers_assets_and_templates_install_in_ascending_order()
    {
        var host = new HeadlessHost();
        var journal = new Journal();
        var project = ProjectContext.Create(host.World);
        project.Installers.Add(new PlainInstaller(journal, "plain"));
        project.InstallerAssets.Add(new OrderedAsset(journal, "configs", 0));
        project.InstallerTemplates.Add(InstallerTemplate(journal, "audio", 0));
        // Subscribed after the lists were first filled; hooks run in order of subscription, and
        // what they add still takes part in this run.
        project.PreInstall += context =>
        {
            journal.Lines.Add("core hook");
            context.Installers.Insert(0, new PlainInstaller(journal, "core"));
            context.InstallerAssets.Add(new OrderedAsset(journal, "core loader", -100));
            context.InstallerTemplates.Add(InstallerTemplate(journal, "ads", -100));
        };
        project.PreInstall += context =>
        {
            journal.Lines.Add("loader hook");
            context.InstallerAssets.Insert(0, new OrderedAsset(journal, "loader", -50));
            context.InstallerAssets.Add(new OrderedAsset(journal, "more configs", 0));
        };

        project.Run();

        // Order sorts within a kind, not across kinds: "plain" precedes the asset at -100. The
        // asset list reads loader (-50), configs (0), core loader (-100), more configs (0) before
        // sorting; afterwards the two zeros keep their list order. Templates come last, with ads
        // (-100) ahead of audio (0).
        Assert.Equal(
            ["core hook", "loader hook", "core", "plain", "core loader", "loader", "configs", "more configs", "ads", "audio"],
            journal.Lines);
        var sources = project.GameObject.GetComponentsInChildren<Source>();
        Assert.Equal(2, sources.Length);
        // The source on the audio template also sees "ads", a text bound by the other template, so
        // both templates share the project's bindings.
        Assert.All(sources, source => Assert.Equal("ads", source.SeenInAwake));
    }
}
