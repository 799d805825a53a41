/*
 * Queues asset loads and resolves them in a later frame. A load method creates a request and
 * stores it with a closure that does the work; RunFrame, called in the Update phase, picks out the
 * requests queued in an earlier frame and runs their closures. These look the asset up in the
 * catalogue, take a counted hold on its slot, or make the slot by running the loader, and complete
 * the request. Releasing a request hands its slots back through ReleaseSlots, so a slot stays in
 * the table only while its count is above zero.
 */
using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.Assets;

/// <summary>
/// Loads catalogue assets by key, name or label. Requests complete during the Update phase of a later
/// frame, as a real loader's would; each loaded asset counts the requests holding it and is dropped when
/// the last one is released. Failures complete the request as failed and are logged as errors.
/// </summary>
public sealed class AssetProvider : IFrameSystem
{
    private readonly World m_world;
    /// <summary>
    /// Keyed by the entry's key, so loads of one asset by key, by name and by label share a single
    /// instance and count.
    /// </summary>
    private readonly Dictionary<string, AssetSlot> m_slots = new(StringComparer.Ordinal);
    private readonly List<PendingLoad> m_pending = new();
    /// <summary>
    /// Filled and emptied within one RunFrame. Loads started by Completed handlers go to m_pending,
    /// so this list does not change while it is walked.
    /// </summary>
    private readonly List<PendingLoad> m_due = new();

    public AssetProvider(World world, AssetCatalog catalog)
    {
        m_world = world ?? throw new ArgumentNullException(nameof(world));
        Catalog = catalog ?? throw new ArgumentNullException(nameof(catalog));
        world.AddSystem(FramePhase.Update, this);
    }

    public AssetCatalog Catalog { get; }

    /// <summary>Requests started and not yet completed (released ones included until their frame comes).</summary>
    public int PendingCount => m_pending.Count;

    public AssetRequest<T> Load<T>(string key) where T : class
    {
        ArgumentNullException.ThrowIfNull(key);
        var request = new AssetRequest<T>(this, $"key '{key}'");
        // The catalogue lookup sits inside the closure, so an entry registered after this call but
        // before the request resolves is still found.
        Enqueue(request, () => ResolveOne(request, Catalog.FindByKey(key)));
        return request;
    }

    public AssetRequest<T> LoadByName<T>(string name) where T : class
    {
        ArgumentNullException.ThrowIfNull(name);
        var request = new AssetRequest<T>(this, $"name '{name}'");
        Enqueue(request, () => ResolveOne(request, Catalog.FindByName(name)));
        return request;
    }

    /// <summary>Every asset carrying <paramref name="label"/> whose type is a <typeparamref name="T"/>, in catalogue order (none is a success).</summary>
    public AssetRequest<IReadOnlyList<T>> LoadByLabel<T>(string label) where T : class
    {
        ArgumentNullException.ThrowIfNull(label);
        var request = new AssetRequest<IReadOnlyList<T>>(this, $"label '{label}'");
        Enqueue(request, () => ResolveLabel(request, label));
        return request;
    }

    public void Release(AssetRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        request.Release();
    }

    /// <summary>How many successful, unreleased requests hold the asset of <paramref name="key"/>.</summary>
    public int ReferenceCount(string key) => m_slots.TryGetValue(key, out var slot) ? slot.References : 0;

    void IFrameSystem.RunFrame(World world)
    {
        if (m_pending.Count == 0)
        {
            return;
        }

        TakeDue(world.Time.FrameCount);
        Exception? failure = null;
        for (var i = 0; i < m_due.Count; i++)
        {
            // Tested at each request's turn because a handler run earlier in this loop may have
            // released it; skipping it here runs no loader and takes no hold.
            if (m_due[i].Request.IsReleased)
            {
                continue;
            }

            try
            {
                m_due[i].Resolve();
            }
            catch (Exception exception)
            {
                // A throwing Completed handler must not strand the other requests of this frame.
                failure ??= exception;
            }
        }

        m_due.Clear();
        if (failure != null)
        {
            m_world.Report(failure);
        }
    }

    /// <summary>
    /// Also undoes a half-finished label load. A request released while pending passes an empty
    /// list, so no count changes.
    /// </summary>
    internal void ReleaseSlots(IReadOnlyList<AssetSlot> slots)
    {
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            slot.References--;
            if (slot.References == 0)
            {
                m_slots.Remove(slot.Entry.Key);
            }
        }
    }

    private void Enqueue(AssetRequest request, Action resolve) =>
        m_pending.Add(new PendingLoad(request, m_world.Time.FrameCount, resolve));

    /// <summary>
    /// Moves due requests to m_due and closes the gaps, keeping order. In frame 5 with stamps 4, 4,
    /// 5, the first two move out, the third shifts to index 0, and the two leftover places are cut.
    /// </summary>
    private void TakeDue(long frame)
    {
        var write = 0;
        for (var read = 0; read < m_pending.Count; read++)
        {
            var pending = m_pending[read];
            if (pending.Frame < frame)
            {
                m_due.Add(pending);
            }
            else
            {
                m_pending[write++] = pending;
            }
        }

        m_pending.RemoveRange(write, m_pending.Count - write);
    }

    private void ResolveOne<T>(AssetRequest<T> request, AssetEntry? entry) where T : class
    {
        if (entry == null)
        {
            Fail(request, $"Asset not found: {request.Location}");
            return;
        }

        // Checked before acquiring, so a mismatch neither runs the loader nor takes a hold.
        if (!typeof(T).IsAssignableFrom(entry.AssetType))
        {
            Fail(request, $"Asset {request.Location} is a {entry.AssetType.Name}, not a {typeof(T).Name}");
            return;
        }

        if (!TryAcquire(entry, out var slot, out var error))
        {
            Fail(request, error);
            return;
        }

        request.Succeed((T)slot.Asset, new[] { slot });
    }

    /// <summary>
    /// All or nothing: entries of another type are skipped, but one failed load gives back the
    /// slots already taken and fails the whole request.
    /// </summary>
    private void ResolveLabel<T>(AssetRequest<IReadOnlyList<T>> request, string label) where T : class
    {
        var assets = new List<T>();
        var slots = new List<AssetSlot>();
        foreach (var entry in Catalog.FindByLabel(label))
        {
            if (!typeof(T).IsAssignableFrom(entry.AssetType))
            {
                continue;
            }

            if (!TryAcquire(entry, out var slot, out var error))
            {
                ReleaseSlots(slots);
                Fail(request, $"{error} (loading {request.Location})");
                return;
            }

            slots.Add(slot);
            assets.Add((T)slot.Asset);
        }

        request.Succeed(assets, slots);
    }

    /// <summary>
    /// Adds one hold on success. A failed load stores no slot, so the next request runs the loader
    /// again; slot must not be used after false.
    /// </summary>
    private bool TryAcquire(AssetEntry entry, out AssetSlot slot, out string error)
    {
        error = string.Empty;
        if (!m_slots.TryGetValue(entry.Key, out slot!))
        {
            try
            {
                slot = new AssetSlot(entry, entry.Load());
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                error = $"Asset failed to load: key '{entry.Key}': {exception.Message}";
                return false;
            }

            m_slots.Add(entry.Key, slot);
        }

        slot.References++;
        return true;
    }

    private void Fail<T>(AssetRequest<T> request, string error)
    {
        // Logged before the request fails, so the error is recorded even if a Completed handler
        // throws.
        m_world.Log.Error("AssetProvider: " + error);
        request.Fail(error);
    }

    private readonly record struct PendingLoad(AssetRequest Request, long Frame, Action Resolve);
}
