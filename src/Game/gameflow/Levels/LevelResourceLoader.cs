using R3;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Injection;
using TinyHavoc.Game.Framework.Audio;

namespace TinyHavoc.Game.Gameflow.Levels;

/// <summary>
/// Loads and releases the asset of one level id, on behalf of <see cref="LevelLoader"/>, which makes one per
/// id through <see cref="LevelResourceLoaderFactory"/> and calls <see cref="Load"/> and <see cref="Unload"/>.
/// Callbacks wait in one queue and all receive the loader. An unload during a load waits for the load (and
/// the callbacks queued before it); a load during an unload, with its callback, waits for the unload to end,
/// looking again every 100 ms of game time. A load
/// that fails is logged, drops its queued callbacks and leaves the loader at None, so a later load retries.
/// </summary>
public class LevelResourceLoader
{
    public enum State
    {
        None = 0,
        Loading = 1,
        Loaded = 2,
        Unloading = 3,
    }

    public static readonly TimeSpan UnloadPollInterval = TimeSpan.FromMilliseconds(100);

    private readonly ReactiveProperty<State> m_curState = new(State.None);
    private readonly ReactiveProperty<bool> m_isLoaded = new(false);
    private readonly List<Action<LevelResourceLoader>> m_loadCallbacks = new();
    private readonly List<Action<LevelResourceLoader>?> m_loadsAfterUnload = new();
    private AssetReference<object>? m_targetLoadingAsset;
    private AssetRequest<object>? m_request;
    private IDisposable? m_unloadPoll;

    [Inject]
    private AssetProvider m_assets = null!;

    [Inject]
    private World m_world = null!;

    public LevelResourceLoader(string id)
    {
        Id = id ?? throw new ArgumentNullException(nameof(id));
    }

    public string Id { get; }

    [Inject]
    public GameCoreConfig GameConfig { get; private set; } = null!;

    /// <summary>The loaded asset (an object template or a level configuration); null unless loaded.</summary>
    public object? Asset { get; private set; }

    /// <summary>True exactly while <see cref="CurState"/> is Loaded.</summary>
    public ReadOnlyReactiveProperty<bool> IsLoaded => m_isLoaded;

    public ReadOnlyReactiveProperty<State> CurState => m_curState;

    public virtual void Load(Action<LevelResourceLoader>? callback = null)
    {
        // Queued with the load being unloaded, the callback would be called with the released loader.
        if (m_curState.Value == State.Unloading)
        {
            m_loadsAfterUnload.Add(callback);
            m_unloadPoll ??= Observable.Interval(UnloadPollInterval).Subscribe(this, static (_, loader) => loader.OnUnloadPoll());
            return;
        }

        if (callback != null)
        {
            SubscribeLoaded(callback);
        }

        if (m_curState.Value == State.Loaded)
        {
            return;
        }

        if (m_curState.Value == State.Loading)
        {
            return;
        }

        SetState(State.Loading);
        m_targetLoadingAsset ??= GameConfig.LevelsConfigAddressable.GetLevel(Id);
        if (m_targetLoadingAsset == null)
        {
            Fail($"no asset is listed for the level '{Id}'");
            return;
        }

        m_request = m_assets.Load<object>(m_targetLoadingAsset.AssetKey);
        m_request.Completed += OnAssetLoaded;
    }

    public virtual void Unload(Action<LevelResourceLoader>? callback = null)
    {
        var previous = m_curState.Value;
        SetState(State.Unloading);
        if (previous == State.Loading || (previous == State.Unloading && m_request is { IsDone: false }))
        {
            m_loadCallbacks.Add(_ => Unload(callback));
            return;
        }

        Asset = null;
        m_request?.Release();
        m_request = null;
        m_targetLoadingAsset = null;
        SetState(State.None);
        callback?.Invoke(this);
    }

    /// <summary>Queues <paramref name="callback"/>; when the asset is already loaded, runs every queued callback now.</summary>
    public void SubscribeLoaded(Action<LevelResourceLoader> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        m_loadCallbacks.Add(callback);
        if (m_curState.Value == State.Loaded)
        {
            RunCallbacks();
        }
    }

    private void OnAssetLoaded(AssetRequest<object> request)
    {
        if (!request.Succeeded)
        {
            Fail(request.Error ?? "the asset did not load");
            return;
        }

        Asset = request.Result;
        if (m_curState.Value == State.Loading)
        {
            SetState(State.Loaded);
        }

        RunCallbacks();
    }

    // An unload that waited for this load still completes; the callbacks of the load are never called.
    private void Fail(string error)
    {
        m_world.Log.Error($"LevelResourceLoader: Load: {error}!");
        m_request = null;
        m_targetLoadingAsset = null;
        if (m_curState.Value == State.Unloading)
        {
            RunCallbacks();
            return;
        }

        m_loadCallbacks.Clear();
        SetState(State.None);
    }

    private void OnUnloadPoll()
    {
        if (m_curState.Value == State.Unloading)
        {
            return;
        }

        m_unloadPoll!.Dispose();
        m_unloadPoll = null;
        var loads = m_loadsAfterUnload.ToArray();
        m_loadsAfterUnload.Clear();
        foreach (var callback in loads)
        {
            Load(callback);
        }
    }

    // A callback may queue another (an unload waiting for this load): it runs on the next round, not this one.
    private void RunCallbacks()
    {
        var callbacks = m_loadCallbacks.ToArray();
        m_loadCallbacks.Clear();
        foreach (var callback in callbacks)
        {
            callback(this);
        }
    }

    private void SetState(State state)
    {
        m_curState.Value = state;
        m_isLoaded.Value = state == State.Loaded;
    }
}
