namespace TinyHavoc.Engine.Assets;

/// <summary>A load of one asset, or of the list of assets under a label.</summary>
public sealed class AssetRequest<T> : AssetRequest
{
    private Action<AssetRequest<T>>? m_completed;

    internal AssetRequest(AssetProvider provider, string location)
        : base(provider, location)
    {
    }

    /// <summary>The asset once the request has succeeded; default before and after a failure.</summary>
    public T? Result { get; private set; }

    /// <summary>Raised once when the request completes, successfully or not; a handler added afterwards runs at once.</summary>
    public event Action<AssetRequest<T>> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
            }
            else
            {
                m_completed += value;
            }
        }

        remove => m_completed -= value;
    }

    internal void Succeed(T result, IReadOnlyList<AssetSlot> slots)
    {
        Result = result;
        MarkSucceeded(slots);
        RaiseCompleted();
    }

    internal void Fail(string error)
    {
        MarkFailed(error);
        RaiseCompleted();
    }

    private void RaiseCompleted()
    {
        var handlers = m_completed;
        m_completed = null;
        handlers?.Invoke(this);
    }
}
