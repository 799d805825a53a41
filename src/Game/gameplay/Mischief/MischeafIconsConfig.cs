using TinyHavoc.Engine.Assets;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.Common;

namespace TinyHavoc.Game.Gameplay.Mischief;

/// <summary>
/// The icons of every type of object of mischief. Entries name sprites of the world's atlas (icons are
/// drawn in code), so the look-ups take the atlas that draws them.
/// </summary>
public sealed class MischeafIconsConfig : ConfigAsset
{
    [SerializeField]
    private List<MischeafIconEntry> m_mischeafIcons = new();

    public IReadOnlyList<MischeafIconEntry> MischeafIcons => m_mischeafIcons;

    /// <summary>The object picture of the first entry of that type, or null.</summary>
    public Sprite? GetMischeafIcon(MischeafType type, SpriteAtlas atlas) => Draw(Find(type)?.MischeafIcon, atlas);

    /// <summary>The key picture of the first entry of that type, or null.</summary>
    public Sprite? GetKeyIcon(MischeafType type, SpriteAtlas atlas) => Draw(Find(type)?.KeyIcon, atlas);

    private MischeafIconEntry? Find(MischeafType type)
    {
        foreach (var entry in m_mischeafIcons)
        {
            if (entry.MischeafType == type)
            {
                return entry;
            }
        }

        return null;
    }

    private static Sprite? Draw(string? name, SpriteAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        return string.IsNullOrEmpty(name) ? null : atlas.Get(name);
    }
}
