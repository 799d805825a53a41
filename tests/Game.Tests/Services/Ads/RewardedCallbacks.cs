namespace TinyHavoc.Game.Tests.Services.Ads;

/// <summary>The four callbacks of one rewarded request, recorded in the order they came.</summary>
internal sealed class RewardedCallbacks
{
    public List<string> Calls { get; } = new();

    public void Closed() => Calls.Add("closed");

    public void Finished() => Calls.Add("finished");

    public void Success() => Calls.Add("success");

    public void Error(string code) => Calls.Add("error " + code);
}
