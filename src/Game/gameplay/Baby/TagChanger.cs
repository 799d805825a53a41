using TinyHavoc.Engine.Core;

namespace TinyHavoc.Game.Gameplay.Baby;

/// <summary>
/// Target for wired events and animation events: the objects of mischief notice the baby only while its
/// object is tagged "Player".
/// </summary>
public sealed class TagChanger : Behaviour
{
    public const string PlayerTag = "Player";

    public void PlayerTagChanger() => GameObject.Tag = PlayerTag;

    public void UntaggedTagChanger() => GameObject.Tag = GameObject.Untagged;
}
