using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Progress.Coins;

/// <summary>
/// Fired on the signal bus just before coins are added with an animation: the coin panel turns the next rise
/// of the balance into coins flying from <see cref="Tag"/>, then runs <see cref="Callback"/>. Whoever pays fires
/// this first and then changes the user's coin balance.
/// </summary>
public sealed record CoinsAwaiter(double PreparedCoins, RectTransform Tag, Action? Callback);
