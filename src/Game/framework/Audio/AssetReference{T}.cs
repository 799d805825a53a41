using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Framework.Audio;

/// <summary>
/// A reference by asset key to one asset of type <typeparamref name="T"/>, filled from content. It remembers
/// the load started through it, so the asset is loaded at most once and kept for the rest of the run.
/// </summary>
public class AssetReference<T> where T : class
{
    [SerializeField]
    private string m_assetKey = string.Empty;

    public AssetReference()
    {
    }

    public AssetReference(string assetKey)
    {
        m_assetKey = assetKey ?? throw new ArgumentNullException(nameof(assetKey));
    }

    public string AssetKey => m_assetKey;

    /// <summary>The load started through this reference, or null before the first one.</summary>
    public AssetRequest<T>? Operation { get; private set; }

    internal AssetRequest<T> Load(AssetProvider provider)
    {
        if (Operation != null)
        {
            throw new InvalidOperationException($"AssetReference: the asset '{m_assetKey}' is already loading or loaded.");
        }

        Operation = provider.Load<T>(m_assetKey);
        return Operation;
    }

    public override string ToString() => $"AssetReference<{typeof(T).Name}> '{m_assetKey}'";
}
