using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>A UI depending on a <typeparamref name="TDepended"/> of the role <typeparamref name="TBase"/>, injected from its context.</summary>
public abstract class DependedUi<TDepended, TBase> : DependedUiBase
    where TDepended : TBase
    where TBase : BaseModule
{
    [Inject]
    public TDepended DependObject { get; private set; } = null!;
}
