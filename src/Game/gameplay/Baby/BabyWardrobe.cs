using TinyHavoc.Engine.Core;
using TinyHavoc.Game.Progress.Items;
using TinyHavoc.Game.Progress.Model;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>
/// What the baby wears. <see cref="BabyPlayer"/> asks it for the model of the user's worn skin, with the worn toy
/// in the left hand, each time a level builds the skin; a screen that shows the baby (the menu) can ask the same.
/// Copies of that model (the result screen's) carry the toy too. Templates are made once per skin and toy.
/// </summary>
public sealed class BabyWardrobe
{
    private readonly Dictionary<(string Skin, string? Toy), Template?> m_models = new();

    /// <summary>The model of what the user wears; null when the user wears neither a shop skin nor a toy, or no user is given.</summary>
    public Template? WornSkin(User? user)
    {
        var skin = user?.GetEquippedItem(typeof(BabySkinShopItem))?.Id;
        var toy = user?.GetEquippedItem(typeof(ToyShopItem))?.Id;
        if ((skin == null || skin == BabySkins.Classic) && toy == null)
        {
            return null;
        }

        var key = (skin ?? BabySkins.Classic, toy);
        if (!m_models.TryGetValue(key, out var model))
        {
            model = BabySkins.Template(key.Item1, BabyToys.Template(toy)) ?? BabySkins.Template(BabySkins.Classic, BabyToys.Template(toy));
            m_models[key] = model;
        }

        return model;
    }
}
