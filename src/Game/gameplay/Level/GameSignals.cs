using TinyHavoc.Engine.Signals;
using TinyHavoc.Game.Adults;
using TinyHavoc.Game.Gameplay.Coins;
using TinyHavoc.Game.Gameplay.Mischief;

namespace TinyHavoc.Game.Gameplay.Level;

/// <summary>The game's signals, each key its payload type and id together; declared by <see cref="GameInstaller"/>.</summary>
public static class GameSignals
{
    /// <summary>An adult reached the baby after all mischief was done (payload: that adult).</summary>
    public static readonly SignalKey<IAdultInfo> AdultShockStart = new("OnAdultShockStart");

    /// <summary>The catching adult starts scolding: the level is lost (payload 0).</summary>
    public static readonly SignalKey<int> AdultScolding = new("OnAdultScolding");

    /// <summary>An adult entered its catching state (payload 0).</summary>
    public static readonly SignalKey<int> PlayerDetectedAdultState = new("OnPlayerDetectedAdultState");

    /// <summary>The level's last object is done (payload 0).</summary>
    public static readonly SignalKey<int> AllMischeafBreak = new("AllMischeafBreak");

    /// <summary>The baby's stick was taken (true) or let go (false).</summary>
    public static readonly SignalKey<bool> Joystick = new("Joystick");

    /// <summary>The baby came to or left an object (payload: the object; its <c>IsPlayerNear</c> says which).</summary>
    public static readonly SignalKey<MischeafObject> NearMischeafObject = new("NearMischeafObject");

    /// <summary>An object's mischief is done (payload: the object).</summary>
    public static readonly SignalKey<MischeafObject> MischeafObjectComplete = new("MischeafObjectComplete");

    /// <summary>The baby picked a key up or gave it up (payload: the key; its <c>IsPickedUp</c> says which).</summary>
    public static readonly SignalKey<MischeafKey> KeyPickUp = default;

    /// <summary>The baby picked a coin up (payload: the coin); try-fired, for the in-level pop-up.</summary>
    public static readonly SignalKey<CoinController> CoinPickUp = default;

    /// <summary>Declared for the adults; nothing fires it yet.</summary>
    public static readonly SignalKey<Adult> Adult = default;
}
