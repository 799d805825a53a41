using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>Where an animated panel part stands when shown, taken the first time it is posed, so that a slide always comes back to it.</summary>
public sealed class PanelPartRest : Behaviour
{
    public Vector2 AnchoredPosition { get; private set; }

    public static PanelPartRest Of(RectTransform part)
    {
        ArgumentNullException.ThrowIfNull(part);
        var rest = part.GameObject.GetComponent<PanelPartRest>();
        if (rest == null)
        {
            rest = part.GameObject.AddComponent<PanelPartRest>();
            rest.AnchoredPosition = part.AnchoredPosition;
        }

        return rest;
    }
}
