namespace TinyHavoc.Game.Progress.Rewards;

/// <summary>Marks a content field that holds a reward's id, for whoever edits the content; the game never reads it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RewardIdAttribute : Attribute
{
}
