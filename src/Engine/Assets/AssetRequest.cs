namespace TinyHavoc.Engine.Assets;

/// <summary>
/// An asynchronous load: it completes on a later frame, never inside the call that started it. A
/// successful request holds its assets until <see cref="Release"/>; a request released before it
/// completes is dropped and never completes.
/// </summary>
public abstract class AssetRequest
{
    private readonly AssetProvider m_provider;
    private IReadOnlyList<AssetSlot> m_slots = Array.Empty<AssetSlot>();

    private protected AssetRequest(AssetProvider provider, string location)
    {
        m_provider = provider;
        Location = location;
    }

    /// <summary>What was asked for ("key 'x'", "name 'y'", "label 'z'").</summary>
    public string Location { get; }

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    /// <summary>Why the request failed; null while pending and after success.</summary>
    public string? Error { get; private set; }

    public bool IsReleased { get; private set; }

    /// <summary>Gives the assets back (each loaded asset counts its holders). Releasing twice does nothing.</summary>
    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        m_provider.ReleaseSlots(m_slots);
        m_slots = Array.Empty<AssetSlot>();
    }

    private protected void MarkSucceeded(IReadOnlyList<AssetSlot> slots)
    {
        m_slots = slots;
        IsDone = true;
        Succeeded = true;
    }

    private protected void MarkFailed(string error)
    {
        Error = error;
        IsDone = true;
    }

    public override string ToString() => $"AssetRequest {Location}: " + (IsDone ? (Succeeded ? "loaded" : "failed: " + Error) : "pending");
}
