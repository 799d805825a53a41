using Newtonsoft.Json;
using R3;
using TinyHavoc.Engine.Time;
using TinyHavoc.Game.Progress.Items;

namespace TinyHavoc.Game.Progress.Model;

/// <summary>
/// The user's stored record: level counters, switches, owned and worn items, and the time bonus. The member
/// order is the stored text's order. <see cref="User"/> hands the record its calendar clock after every load
/// (<see cref="AttachClock"/>) and then runs <see cref="AfterLoad"/>; the bonus timer ticks once a second on
/// the world's clock while a bonus is active.
/// </summary>
public sealed class UserModel
{
    private static readonly TimeSpan TimerPeriod = TimeSpan.FromSeconds(1);

    [JsonProperty("CurrentTimeBonus", Order = 1)]
    private readonly TimeBonus m_currentTimeBonus = new();

    private IWallClock? m_clock;
    private IDisposable? m_timer;

    [JsonProperty(Order = 2)]
    public ReactiveProperty<bool> IsBonusTimeActive { get; } = new(false);

    [JsonProperty(Order = 3)]
    public int CurrentLevelNumber { get; set; } = 1;

    [JsonProperty(Order = 4)]
    public ReactiveProperty<int> CurrentLevelIndex { get; } = new(0);

    [JsonProperty(Order = 5)]
    public ReactiveProperty<int> CurrentSubLevel { get; } = new(0);

    [JsonProperty(Order = 6)]
    public int AttemptsLevel { get; set; } = -1;

    [JsonProperty(Order = 7)]
    public int AttemptsCount { get; set; }

    /// <summary>Never set by the game.</summary>
    [JsonProperty(Order = 8)]
    public string? Id { get; set; }

    /// <summary>Never set by the game.</summary>
    [JsonProperty(Order = 9)]
    public float PlayTime { get; set; }

    [JsonProperty(Order = 10)]
    public bool FirstBonusTimeReceived { get; set; }

    [JsonProperty(Order = 11)]
    public bool SoundEnabled { get; set; } = true;

    [JsonProperty(Order = 12)]
    public bool VibrationEnabled { get; set; } = true;

    /// <summary>Everything the user owns, the coin balance included.</summary>
    [JsonProperty(Order = 13)]
    public List<IItem> Items { get; set; } = new();

    /// <summary>What is worn, at most one per item type; copies of the owned items after a load, matched by id.</summary>
    [JsonProperty(Order = 14)]
    public List<IItem> EquippedItems { get; set; } = new();

    /// <summary>Written for readers of the stored text; never read back and never changed.</summary>
    [JsonProperty(Order = 15)]
    public int FailsCount => 0;

    /// <summary>
    /// Starts a bonus of <paramref name="multiplierPercents"/> percent (150 adds half again) lasting
    /// <paramref name="durationSeconds"/> from now.
    /// </summary>
    /// <exception cref="InvalidOperationException">No calendar clock was attached.</exception>
    public void SetBonusTime(float multiplierPercents, float durationSeconds)
    {
        var now = m_clock?.UtcNow ?? throw new InvalidOperationException("UserModel: SetBonusTime: no calendar clock is attached.");
        FirstBonusTimeReceived = true;
        m_currentTimeBonus.EndTime = (now + TimeSpan.FromSeconds(durationSeconds)).Ticks;
        m_currentTimeBonus.AddPercentes = multiplierPercents - 100f;
        RefreshBonusTimeActiveState();
        TryStartWaiter();
    }

    /// <summary>True while the bonus's end lies ahead; never without a calendar clock.</summary>
    public bool GetIsBonusTimeActive() => m_clock != null && m_currentTimeBonus.EndTime > m_clock.UtcNow.Ticks;

    public TimeSpan GetBonusTimeLeft() =>
        GetIsBonusTimeActive() ? TimeSpan.FromTicks(m_currentTimeBonus.EndTime - m_clock!.UtcNow.Ticks) : TimeSpan.Zero;

    public float GetBonusTime(float gameTime) => GetIsBonusTimeActive() ? m_currentTimeBonus.AddPercentes * gameTime / 100f : 0f;

    public float GetTotalBonusTime(float gameTime) => GetBonusTime(gameTime) + gameTime;

    /// <summary>The factor a bonus multiplies by; 0 (not 1) when none is active.</summary>
    public float GetBonusMultiplier() => GetIsBonusTimeActive() ? m_currentTimeBonus.AddPercentes / 100f + 1f : 0f;

    public void RefreshBonusTimeActiveState()
    {
        IsBonusTimeActive.Value = GetIsBonusTimeActive();
        if (!IsBonusTimeActive.Value)
        {
            StopWaiter();
        }
    }

    public void TryStartWaiter()
    {
        if (IsBonusTimeActive.Value && m_timer == null)
        {
            m_timer = Observable.Interval(TimerPeriod).Subscribe(_ => RefreshBonusTimeActiveState());
        }
    }

    public void AfterLoad()
    {
        RefreshBonusTimeActiveState();
        TryStartWaiter();
    }

    /// <summary>Gives the record the calendar the bonus is measured against; null leaves every bonus inactive.</summary>
    internal void AttachClock(IWallClock? clock) => m_clock = clock;

    /// <summary>Stops the bonus timer of a record that is being replaced.</summary>
    internal void StopWaiter()
    {
        m_timer?.Dispose();
        m_timer = null;
    }
}
