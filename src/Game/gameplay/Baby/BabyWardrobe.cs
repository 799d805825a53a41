using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Progress.Items;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>
/// What the baby wears: <see cref="BabyPlayer"/> asks it for the model of the skin the user wears when it builds
/// its skin for a level, and has it put the worn toy in the model's toy hand. Templates are made once per id.
/// </summary>
public sealed class BabyWardrobe
{
    private readonly Dictionary<string, Template?> m_skins = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Template?> m_toys = new(StringComparer.Ordinal);

    /// <summary>The model of the user's worn skin; null when none is worn or it is the default one.</summary>
    public Template? WornSkin(User? user)
    {
        var id = user?.GetEquippedItem(typeof(BabySkinShopItem))?.Id;
        if (id == null || id == BabySkins.Classic)
        {
            return null;
        }

        if (!m_skins.TryGetValue(id, out var template))
        {
            template = BabySkins.Template(id);
            m_skins[id] = template;
        }

        return template;
    }

    /// <summary>Puts a copy of the user's worn toy into <paramref name="model"/>'s toy hand, if the model has one.</summary>
    public void DressToy(GameObject model, User? user)
    {
        ArgumentNullException.ThrowIfNull(model);
        var id = user?.GetEquippedItem(typeof(ToyShopItem))?.Id;
        var hand = id == null ? null : FindHand(model.Transform);
        if (hand == null)
        {
            return;
        }

        if (!m_toys.TryGetValue(id!, out var template))
        {
            template = BabyToys.Template(id);
            m_toys[id!] = template;
        }

        if (template != null)
        {
            model.World.Instantiate(template, hand);
        }
    }

    private static Transform? FindHand(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.GameObject.Name == BabySkinParts.ToyHandName)
            {
                return child;
            }

            var found = FindHand(child);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }
}
