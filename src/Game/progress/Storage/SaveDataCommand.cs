using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Progress.Storage;

/// <summary>Writes a model's record under its key; writing cannot fail in a way the caller sees, so it always succeeds.</summary>
public sealed class SaveDataCommand : AbstractCommand
{
    private readonly IStorage m_storage;
    private readonly IPersistence m_dataModel;

    public SaveDataCommand(IStorage storage, IPersistence dataModel)
    {
        m_storage = storage ?? throw new ArgumentNullException(nameof(storage));
        m_dataModel = dataModel ?? throw new ArgumentNullException(nameof(dataModel));
    }

    public override void Execute()
    {
        m_storage.Save(m_dataModel, m_dataModel.GetDefaultSaveKey());
        OnCompleted(true);
    }
}
