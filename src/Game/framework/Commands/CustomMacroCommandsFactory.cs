using TinyHavoc.Engine.Injection;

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

    /// <summary>The container's way in: the sequence and parallel factories it binds.</summary>
    [Inject]
    public CustomMacroCommandsFactory(IFactory<SequenceCommand> sequenceFactory, IFactory<ParallelCommand> parallelFactory)
        : this(sequenceFactory.Create, parallelFactory.Create)
    {
    }

    public override MacroCommand? Create(MacroCommandType type) => type switch
    {
        MacroCommandType.Sequence => m_sequenceFactory(),
        MacroCommandType.Parallel => m_parallelFactory(),
        _ => null,
    };
}
