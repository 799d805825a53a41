using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Boot;

namespace TinyHavoc.Game.Services.Idfa;

/// <summary>
/// The tracking-consent installer, on the template "IdfaInstaller" listed in the core loader configuration: on iOS
/// it binds the <see cref="IdfaController"/> and its <see cref="IdfaWaiter"/>; on every other platform nothing.
/// </summary>
public sealed class IdfaInstaller : ComponentInstaller
{
    public const string TemplateName = "IdfaInstaller";

    /// <summary>Whether the game runs on iOS; set by the template.</summary>
    public Func<bool> IsIOS { get; set; } = OperatingSystem.IsIOS;

    /// <param name="isIOS">The platform check; the running system's by default.</param>
    public static Template CreateTemplate(Func<bool> isIOS) =>
        new(TemplateName, root => root.AddComponent<IdfaInstaller>().IsIOS = isIOS ?? throw new ArgumentNullException(nameof(isIOS)));

    public static Template CreateTemplate() => CreateTemplate(OperatingSystem.IsIOS);

    public override void InstallBindings()
    {
        if (!IsIOS())
        {
            return;
        }

        Container.Bind<IdfaController>().AsSingle();
        Container.Bind<IWaiter>().To<IdfaWaiter>().AsCached();
    }
}
