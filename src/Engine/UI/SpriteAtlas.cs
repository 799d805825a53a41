using TinyHavoc.Engine.Core;

namespace TinyHavoc.Engine.UI;

/// <summary>The world's sprites by name: each drawn once, on first use or by <see cref="WarmUp"/> at start, then shared.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> m_sprites = new(StringComparer.Ordinal);

    private SpriteAtlas()
    {
    }

    public static SpriteAtlas Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetFeature(static _ => new SpriteAtlas());
    }

    public int Count => m_sprites.Count;

    /// <summary>A built-in sprite (see <see cref="SpriteNames"/>) or one added before; an unknown name is an error.</summary>
    public Sprite Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (m_sprites.TryGetValue(name, out var sprite))
        {
            return sprite;
        }

        sprite = Draw(name) ?? throw new KeyNotFoundException($"No sprite named \"{name}\".");
        m_sprites[name] = sprite;
        return sprite;
    }

    /// <summary>The sprite under <paramref name="name"/>, drawn by <paramref name="draw"/> the first time.</summary>
    public Sprite GetOrAdd(string name, Func<Sprite> draw)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(draw);
        if (!m_sprites.TryGetValue(name, out var sprite))
        {
            sprite = draw();
            m_sprites[name] = sprite;
        }

        return sprite;
    }

    /// <summary>Draws every built-in sprite now, so none is drawn in the middle of play.</summary>
    public void WarmUp()
    {
        foreach (var name in SpriteNames.All)
        {
            Get(name);
        }
    }

    private static Sprite? Draw(string name) => name switch
    {
        SpriteNames.RoundedRect => SpriteFactory.RoundedRect(name),
        SpriteNames.Circle => SpriteFactory.Circle(name),
        SpriteNames.Ring => SpriteFactory.Ring(name),
        SpriteNames.GradientVertical => SpriteFactory.Gradient(name, true),
        SpriteNames.GradientHorizontal => SpriteFactory.Gradient(name, false),
        _ => IconPainter.Paint(name),
    };
}
