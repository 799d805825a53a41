namespace TinyHavoc.Game.Framework.Subscriptions;

/// <summary>The lifecycle stage of a module or panel, under which its subscriptions are filed.</summary>
public enum SubscriptionStage
{
    None = 0,
    Inactive = 1,
    Show = 2,
}
