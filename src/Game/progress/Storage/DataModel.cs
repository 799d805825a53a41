using TinyHavoc.Engine.Injection;

namespace TinyHavoc.Game.Progress.Storage;

/// <summary>
/// Base of the persistent records' owners. A model lives for the whole run and reaches the store only when
/// its owner calls <see cref="Save"/>; the boot loads every model registered under this type.
/// </summary>
public abstract class DataModel : IPersistence
{
    [Inject]
    private SaveDataCommandFactory m_saveCommandFactory = null!;

    [Inject]
    private LoadDataCommandFactory m_loadCommandFactory = null!;

    public bool JustCreate { get; set; }

    public abstract object Persistence { get; set; }

    /// <summary>
    /// Creates one <paramref name="type"/>, registers it as the single instance of its own type and of
    /// <see cref="DataModel"/>, and queues it for injection.
    /// </summary>
    public static DataModel BindData(DiContainer container, Type type)
    {
        ArgumentNullException.ThrowIfNull(container);
        ArgumentNullException.ThrowIfNull(type);
        if (type.IsAbstract || !type.IsSubclassOf(typeof(DataModel)))
        {
            throw new ArgumentException($"DataModel: BindData: {type.Name} is not a concrete data model.", nameof(type));
        }

        var dataModel = (DataModel)Activator.CreateInstance(type)!;
        container.Bind(type, typeof(DataModel)).FromInstance(dataModel).AsSingle();
        container.QueueForInject(dataModel);
        return dataModel;
    }

    /// <inheritdoc cref="BindData(DiContainer, Type)"/>
    public static T BindData<T>(DiContainer container)
        where T : DataModel, new() => (T)BindData(container, typeof(T));

    /// <summary>Writes the record under the model's key; the returned command has already run.</summary>
    public SaveDataCommand Save()
    {
        var command = m_saveCommandFactory.Create(this);
        command.Execute();
        return command;
    }

    /// <summary>Loads the record from the model's key (writing a fresh one first when none is stored); the returned command has been started.</summary>
    public LoadDataCommand Load()
    {
        var command = GetLoader();
        command.Execute();
        return command;
    }

    /// <summary>A load command for this model, not yet started.</summary>
    public LoadDataCommand GetLoader() => m_loadCommandFactory.Create(this);
}
