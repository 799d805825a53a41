/*
 * Checks the row of mischief icons that a level shows, one icon for each object, as completion
 * signals arrive. A test makes objects through the rig, starts the row with them, fires
 * MischeafObjectComplete with one of them as the source, and reads which icons show their
 * completed background. Icons are matched by type and not by object, so the order of the row
 * decides which one is marked.
 */
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Level;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Tests.Display;

public sealed class MischeafIconsWidgetTests
{
    private readonly DisplayRig m_rig = new();

    /// <summary>
    /// Reads the completed state off the visible background, in row order, so a test can compare
    /// the whole row at once.
    /// </summary>
    private static bool[] Done(IEnumerable<MischeafIcon> icons) => icons.Select(icon => icon.CompleteBG.ActiveSelf).ToArray();

    [Fact]
    public void Each_completion_marks_the_first_icon_still_to_do_of_its_type_whichever_object_it_was()
    {
        var objects = m_rig.Objects(MischeafType.Sink, MischeafType.Sink, MischeafType.TV);
        m_rig.StartIcons(objects);
        var icons = m_rig.Icons.Icons;

        Assert.Equal([MischeafType.Sink, MischeafType.Sink, MischeafType.TV], icons.Select(icon => icon.MischeafType));
        Assert.All(icons, icon => Assert.True(icon.TargetBG.ActiveSelf && icon.GameObject.ActiveInHierarchy));
        Assert.False(m_rig.Icons.MischeafIconPrefab.GameObject.ActiveSelf);

        // The second sink completes first, yet icon 0 is marked; when objects[0] follows at the
        // end, icon 1 is the sink left to take.
        m_rig.Signals.Fire(objects[1], GameSignals.MischeafObjectComplete);
        Assert.Equal([true, false, false], Done(icons));
        m_rig.Signals.Fire(objects[2], GameSignals.MischeafObjectComplete);
        Assert.Equal([true, false, true], Done(icons));
        m_rig.Signals.Fire(objects[0], GameSignals.MischeafObjectComplete);
        Assert.Equal([true, true, true], Done(icons));
        Assert.Empty(m_rig.Icons.RemainingIcons);
    }

    [Fact]
    public void A_completion_with_no_icon_of_its_type_left_to_do_changes_nothing()
    {
        var objects = m_rig.Objects(MischeafType.Sink, MischeafType.TV);
        m_rig.StartIcons(objects);
        m_rig.Signals.Fire(objects[0], GameSignals.MischeafObjectComplete);

        // The only Sink icon is already done and no icon is a Flower, so neither signal may touch
        // the TV icon.
        m_rig.Signals.Fire(objects[0], GameSignals.MischeafObjectComplete);
        m_rig.Signals.Fire(m_rig.Objects(MischeafType.Flower)[0], GameSignals.MischeafObjectComplete);

        Assert.Equal([true, false], Done(m_rig.Icons.Icons));
        Assert.Equal([MischeafType.TV], m_rig.Icons.RemainingIcons.Select(icon => icon.MischeafType));
    }

    [Fact]
    public void After_DeInit_the_row_is_empty_and_deaf_and_a_new_level_starts_it_afresh()
    {
        var first = m_rig.Objects(MischeafType.Sink, MischeafType.TV);
        m_rig.StartIcons(first);
        // A copy, so that the old icons can still be examined once the row has let go of them.
        var old = m_rig.Icons.Icons.ToList();
        m_rig.Icons.DeInit();

        m_rig.Signals.Fire(first[0], GameSignals.MischeafObjectComplete);
        m_rig.StartIcons(m_rig.Objects(MischeafType.Flower));

        Assert.All(old, icon => Assert.True(icon.IsMarkedForDestroy && !icon.GameObject.ActiveSelf));
        Assert.Equal([MischeafType.Flower], m_rig.Icons.Icons.Select(icon => icon.MischeafType));
        Assert.Equal([false], Done(m_rig.Icons.Icons));
    }
}
