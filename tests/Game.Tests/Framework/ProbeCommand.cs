using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Tests.Framework;

/// <summary>A command the test completes by hand, or that completes inside Execute when given a result.</summary>
internal sealed class ProbeCommand : AbstractCommand
{
    private readonly string m_name;
    private readonly bool? m_immediateResult;

    public ProbeCommand(string name, bool? immediateResult = null)
    {
        m_name = name;
        m_immediateResult = immediateResult;
    }

    public int ExecuteCount { get; private set; }

    public override void Execute()
    {
        ExecuteCount++;
        if (m_immediateResult is { } result)
        {
            OnCompleted(result);
        }
    }

    public void Complete(bool result) => OnCompleted(result);

    public override string ToString() => m_name;
}
