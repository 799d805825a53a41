/*
 * Stands in for the patrol in sense tests, so that a report and the reaction it leads to can be
 * read as plain data. Init hooks the inherited handlers to the adult's sight and hearing events;
 * those handlers choose a reaction and call one of the Start methods, whose overrides note it and
 * then let the base carry it out. DeInit has to undo every subscription made in Init.
 */
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Common;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Tests.Adults;

/// <summary>
/// A state that listens like the patrol, with the base handlers, and records each report and which reaction
/// the handlers started; it stands still and shows the alert it is given.
/// </summary>
internal sealed class SenseProbeState(AdultAlert alert = AdultAlert.Calm) : AbstractAdultState
{
    public List<(bool IsSee, ISeeable Target)> Seen { get; } = new();

    public List<string> Reactions { get; } = new();

    public override AdultAlert Alert => alert;

    public override void Init(IAdultInfo adultInfo)
    {
        base.Init(adultInfo);
        // Handlers run in the order they were added, so a sighting is recorded before the base
        // handler reacts to it.
        adultInfo.WatchTrigger.EventSeeObject += Record;
        adultInfo.WatchTrigger.EventSeeObject += OnSeeObject;
        adultInfo.HearingTrigger.EventHearObject += OnHearObject;
    }

    public override void DeInit()
    {
        // Without this the triggers would keep calling a state that the adult has already left.
        Adult.WatchTrigger.EventSeeObject -= Record;
        Adult.WatchTrigger.EventSeeObject -= OnSeeObject;
        Adult.HearingTrigger.EventHearObject -= OnHearObject;
        base.DeInit();
    }

    protected override void StartSuspiciousWait()
    {
        // The note is made before the base call, so it comes ahead of anything the base reaction
        // sets off.
        Reactions.Add("suspicious wait");
        base.StartSuspiciousWait();
    }

    protected override void StartSeenRepair(MischeafObject mischeaf)
    {
        Reactions.Add("seen repair " + mischeaf.Name);
        base.StartSeenRepair(mischeaf);
    }

    protected override void StartHeardRepair(MischeafObject mischeaf)
    {
        Reactions.Add("heard repair " + mischeaf.Name);
        base.StartHeardRepair(mischeaf);
    }

    protected override void StartCatching()
    {
        Reactions.Add("catching");
        base.StartCatching();
    }

    private void Record(bool isSee, ISeeable target) => Seen.Add((isSee, target));
}
