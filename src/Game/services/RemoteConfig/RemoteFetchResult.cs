namespace TinyHavoc.Game.Services.RemoteConfig;

/// <summary>What one fetch came to: the values by remote key, nothing to fetch from, or a failure with its reason.</summary>
public sealed class RemoteFetchResult
{
    private RemoteFetchResult(IReadOnlyDictionary<string, string>? values, string problem)
    {
        Values = values;
        Problem = problem;
    }

    /// <summary>No address is set: there is nothing to fetch, which is not a fault of the network.</summary>
    public static RemoteFetchResult NoAddress { get; } = new(null, "no remote-configuration address is set; nothing to fetch");

    /// <summary>The values fetched; null when the fetch did not give any.</summary>
    public IReadOnlyDictionary<string, string>? Values { get; }

    /// <summary>Why there are no values; empty after a fetch.</summary>
    public string Problem { get; }

    public static RemoteFetchResult Fetched(IReadOnlyDictionary<string, string> values) =>
        new(values ?? throw new ArgumentNullException(nameof(values)), string.Empty);

    public static RemoteFetchResult Failed(string problem)
    {
        ArgumentException.ThrowIfNullOrEmpty(problem);
        return new RemoteFetchResult(null, problem);
    }
}
