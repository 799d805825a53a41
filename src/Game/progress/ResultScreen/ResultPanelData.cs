using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>The result panel's data: the ended level's arguments, whose widget records its widgets show.</summary>
public sealed class ResultPanelData : UIPanelData
{
    public ResultPanelData(SessionArgs args)
    {
        Args = args ?? throw new ArgumentNullException(nameof(args));
    }

    public SessionArgs Args { get; }
}
