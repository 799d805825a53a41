namespace TinyHavoc.Game.Framework.Commands;

/// <summary>Creates sequences and parallel groups through their own factories, so the container can inject them.</summary>
public class CustomMacroCommandsFactory : MacroCommandsFactory
{
    private readonly Func<SequenceCommand> m_sequenceFactory;
    private readonly Func<ParallelCommand> m_parallelFactory;

    public CustomMacroCommandsFactory(Func<SequenceCommand> sequenceFactory, Func<ParallelCommand> parallelFactory)
    {
        m_sequenceFactory = sequenceFactory;
        m_parallelFactory = parallelFactory;
    }

    public override MacroCommand? Create(MacroCommandType type) => type switch
    {
        MacroCommandType.Sequence => m_sequenceFactory(),
        MacroCommandType.Parallel => m_parallelFactory(),
        _ => null,
    };
}
