using R3;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Framework.Contracts;
using TinyHavoc.Game.Framework.Subscriptions;

namespace TinyHavoc.Game.Framework.Modules;

/// <summary>
/// Base of a module's three roles (logic, view, UI). The binding pass calls <see cref="InstallBindings"/> while
/// the module's context installs; injection then calls <see cref="Init"/>. The loader calls
/// <see cref="LoadAssets"/>, the show operation <see cref="Show"/>, the hide operation <see cref="Hide"/>;
/// destroying the component de-initialises it. Subscriptions filed under a stage live until that stage ends.
/// </summary>
public abstract class BaseModule : Behaviour
{
    private readonly ReactiveProperty<bool> m_loadingAssets = new(false);
    private readonly ReactiveProperty<bool> m_isShowed = new(false);
    private Action<bool, BaseModule>? m_loadCallback;
    private Action? m_showCallback;
    private DiContainer? m_container;

    [Inject]
    private SignalBus m_signalBus = null!;

    public SubscriptionStage CurrentSubscriptionStage { get; private set; }

    /// <summary>Arguments of the current load and show; null while hidden.</summary>
    public AbstractArgs? BaseArgs { get; private set; }

    /// <summary>True from <see cref="LoadAssets"/> until the load reports, so a module kept loaded can load again.</summary>
    public ReadOnlyReactiveProperty<bool> LoadingAssets => m_loadingAssets;

    /// <summary>True between <see cref="Show"/> and <see cref="Hide"/>.</summary>
    public ReadOnlyReactiveProperty<bool> IsShowed => m_isShowed;

    public SubscribersContainer SubscribersContainer { get; } = new();

    /// <summary>The container of the module's context, set by <see cref="InstallBindings"/>.</summary>
    public DiContainer Container => m_container ?? throw new InvalidOperationException($"{TypeName} on {Name} has not been bound into a container.");

    /// <summary>The short name of the most derived class: the module's name.</summary>
    public string TypeName => GetType().Name;

    protected SignalBus SignalBus => m_signalBus;

    /// <summary>The role's base type, bound to this component.</summary>
    protected abstract Type BaseClass { get; }

    [Inject]
    public void Init()
    {
        CurrentSubscriptionStage = SubscriptionStage.Inactive;
        OnInit();
    }

    public void LoadAssets(AbstractArgs? args, Action<bool, BaseModule>? callback)
    {
        m_loadCallback = callback;
        BaseArgs = args ?? CreateDefaultArgs();
        m_loadingAssets.Value = true;
        OnLoadAssets();
    }

    public void Show(Action? callback)
    {
        m_showCallback = callback;
        CurrentSubscriptionStage = SubscriptionStage.Show;
        OnShow();
        m_isShowed.Value = true;
    }

    public void Hide()
    {
        m_isShowed.Value = false;
        SubscribersContainer.FreeSubscribers(SubscriptionStage.Show);
        OnHide();
        BaseArgs = null;
        CurrentSubscriptionStage = SubscriptionStage.Inactive;
    }

    /// <summary>Binds this component into its context's container; see <see cref="ModuleBindingPass"/> for the order.</summary>
    public void InstallBindings(DiContainer container)
    {
        m_container = container ?? throw new ArgumentNullException(nameof(container));
        OnBindingBase();
        var ownType = GetType();
        if (ownType == BaseClass)
        {
            OnBindingBaseInterfaces();
            return;
        }

        OnBindingBaseWithId();
        for (var type = ownType; type != null && type != BaseClass; type = type.BaseType)
        {
            if (type == ownType)
            {
                container.BindInterfacesAndSelfTo(type).FromInstance(this);
            }
            else if (type.IsAbstract)
            {
                continue;
            }
            else
            {
                container.Bind(type).FromInstance(this);
            }

            OnBindingInherited(type);
        }
    }

    /// <summary>Files a subscription under <paramref name="key"/>, by default the current stage.</summary>
    public void Subscribe<T>(Observable<T> observable, Action<T> callback, object? key = null) =>
        SubscribersContainer.Subscribe(observable, callback, key ?? CurrentSubscriptionStage);

    public void FreeSubscribers(object? key = null) => SubscribersContainer.FreeSubscribers(key ?? CurrentSubscriptionStage);

    protected virtual void OnInit()
    {
    }

    protected virtual void OnDeInit()
    {
    }

    protected virtual AbstractArgs? CreateDefaultArgs() => null;

    protected virtual void OnLoadAssets()
    {
    }

    protected virtual void OnShow()
    {
    }

    protected virtual void OnHide()
    {
    }

    protected virtual void OnBindingBase()
    {
        Container.Bind(BaseClass).FromInstance(this);
        OnAnyBindingBase();
    }

    protected virtual void OnBindingBaseInterfaces()
    {
        if (BaseClass.GetInterfaces().Length > 0)
        {
            Container.BindInterfacesTo(BaseClass).FromInstance(this);
        }

        OnAnyBindingBase();
    }

    protected virtual void OnBindingBaseWithId()
    {
        Container.Bind(BaseClass).WithId(TypeName).FromInstance(this);
        OnAnyBindingBase();
    }

    protected virtual void OnAnyBindingBase()
    {
    }

    /// <summary>Called after each class between the component's own and its role's base is bound.</summary>
    protected abstract void OnBindingInherited(Type boundType);

    /// <summary>Reports the load to the caller of <see cref="LoadAssets"/>, lowering <see cref="LoadingAssets"/> first.</summary>
    protected internal void OnAssetsLoaded(bool result)
    {
        m_loadingAssets.Value = false;
        var callback = m_loadCallback;
        m_loadCallback = null;
        callback?.Invoke(result, this);
    }

    /// <summary>Reports the show to the caller of <see cref="Show"/>.</summary>
    protected internal void OnShowed()
    {
        var callback = m_showCallback;
        m_showCallback = null;
        callback?.Invoke();
    }

    protected override void OnDestroy()
    {
        OnDeInit();
        SubscribersContainer.FreeSubscribers(SubscriptionStage.Inactive);
        CurrentSubscriptionStage = SubscriptionStage.None;
        SubscribersContainer.FreeAllSubscribers();
        m_loadingAssets.Dispose();
        m_isShowed.Dispose();
    }
}
