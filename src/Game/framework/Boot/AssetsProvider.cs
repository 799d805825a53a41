using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.Audio;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Framework.Boot;

/// <summary>
/// The game's loads by key, name or catalogue entry, over the engine's provider. The boot preloads with it:
/// <see cref="PreloadAssets"/> loads every "Preload" asset of a preloadable kind and keeps it for the run;
/// <see cref="PreloadCompleted"/> is raised once all those loads have finished, at once when there are none.
/// </summary>
public sealed class AssetsProvider
{
    public const string PRELOAD_LABEL = "Preload";

    // Object templates, audio clips, sprite atlases, sprites and text assets; anything else is left to load on demand.
    private static readonly Type[] PreloadedTypes = [typeof(Template), typeof(AudioClip), typeof(SpriteAtlas), typeof(Sprite), typeof(string)];

    private readonly AssetProvider m_provider;
    private readonly List<AssetRequest<object>> m_preloaded = new();
    private int m_pendingPreloads;

    public AssetsProvider(AssetProvider provider)
    {
        m_provider = provider ?? throw new ArgumentNullException(nameof(provider));
    }

    /// <summary>Raised when every load started by <see cref="PreloadAssets"/> has finished, loaded or failed.</summary>
    public event Action? PreloadCompleted;

    /// <summary>The preload requests started so far; each holds its asset for the rest of the run.</summary>
    public IReadOnlyList<AssetRequest<object>> Preloaded => m_preloaded;

    public void PreloadAssets()
    {
        foreach (var entry in m_provider.Catalog.FindByLabel(PRELOAD_LABEL))
        {
            if (Array.IndexOf(PreloadedTypes, entry.AssetType) < 0)
            {
                continue;
            }

            var request = LoadAsset(entry);
            m_preloaded.Add(request);
            m_pendingPreloads++;
            request.Completed += OnPreloadFinished;
        }

        if (m_pendingPreloads == 0)
        {
            PreloadCompleted?.Invoke();
        }
    }

    /// <summary>Starts a load of the asset with <paramref name="key"/>.</summary>
    public AssetRequest<T> LoadByGuid<T>(string key) where T : class => m_provider.Load<T>(key);

    /// <summary>Starts a load of the asset addressed by <paramref name="name"/>.</summary>
    public AssetRequest<T> LoadByName<T>(string name) where T : class => m_provider.LoadByName<T>(name);

    /// <summary>Starts a load of one catalogue entry, as whatever type it has.</summary>
    public AssetRequest<object> LoadAsset(AssetEntry location)
    {
        ArgumentNullException.ThrowIfNull(location);
        return m_provider.Load<object>(location.Key);
    }

    private void OnPreloadFinished(AssetRequest<object> request)
    {
        m_pendingPreloads--;
        if (m_pendingPreloads == 0)
        {
            PreloadCompleted?.Invoke();
        }
    }
}
