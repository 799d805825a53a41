using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Rendering;
using TinyHavoc.Engine.UI;
using TinyHavoc.Game.Gameplay.LevelFiles;
using TinyHavoc.Game.Gameplay.Mischief;
using TinyHavoc.Game.Gameplay.Zones;

namespace TinyHavoc.Game.Gameplay.LevelBuilding;

/// <summary>
/// Wires an object's reactions from its file onto its <see cref="MischiefStates"/>: "show" and "hide" switch
/// a part on and off, "material" gives the part's renderer a flat material of the reaction's colour through
/// a <see cref="MaterialSwitcher"/> on the part. Part names were checked against the model beforehand.
/// </summary>
public static class ReactionWiring
{
    public static MischiefStates Wire(BuildContext context, BuiltMischeaf item)
    {
        var states = item.Root.AddComponent<MischiefStates>();
        Add(context, item, states.BreakFinishEvent, item.Description.BreakFinishEvent);
        Add(context, item, states.OnTryFixEvent, item.Description.OnTryFixEvent);
        return states;
    }

    private static void Add(BuildContext context, BuiltMischeaf item, UiEvent target, IReadOnlyList<MischiefReaction> reactions)
    {
        foreach (var reaction in reactions)
        {
            var part = item.Parts[reaction.Part];
            target.AddListener(reaction.Kind switch
            {
                MischiefReactionKind.Show => () => part.SetActive(true),
                MischiefReactionKind.Hide => () => part.SetActive(false),
                _ => SwitchMaterial(part, context.Materials.Of(reaction.Color!.Value)),
            });
        }
    }

    private static Action SwitchMaterial(GameObject part, Material material)
    {
        var switcher = part.GetComponent<MaterialSwitcher>() ?? part.AddComponent<MaterialSwitcher>();
        switcher.Renderer = part.GetComponent<MeshRenderer>()!;
        return () => switcher.SetMaterial(material);
    }
}
