using R3;
using TinyHavoc.Game.Framework.Commands;

namespace TinyHavoc.Game.Progress.Storage;

/// <summary>
/// Loads a model from its key. When nothing is stored yet, the model's current record (its defaults) is
/// saved first and read back, so a new player's record exists in the store from the first run on.
/// Completes with the result of the load; <see cref="IPersistence.JustCreate"/> tells which way it went.
/// </summary>
public sealed class LoadDataCommand : AbstractCommand
{
    private readonly IStorage m_storage;
    private readonly IPersistence m_dataModel;
    private readonly SaveDataCommandFactory m_saveCommandFactory;

    public LoadDataCommand(IStorage storage, IPersistence dataModel, SaveDataCommandFactory saveCommandFactory)
    {
        m_storage = storage ?? throw new ArgumentNullException(nameof(storage));
        m_dataModel = dataModel ?? throw new ArgumentNullException(nameof(dataModel));
        m_saveCommandFactory = saveCommandFactory ?? throw new ArgumentNullException(nameof(saveCommandFactory));
    }

    public override void Execute()
    {
        var key = m_dataModel.GetDefaultSaveKey();
        m_storage.HasProperty(key).Take(1).Subscribe(hasProperty =>
        {
            if (hasProperty)
            {
                Load(key, justCreate: false);
            }
            else
            {
                SaveThenLoad(key);
            }
        });
    }

    private void SaveThenLoad(string key)
    {
        var save = m_saveCommandFactory.Create(m_dataModel);
        save.Completed += (_, saved) =>
        {
            if (saved)
            {
                Load(key, justCreate: true);
            }
            else
            {
                OnCompleted(false);
            }
        };
        save.Execute();
    }

    private void Load(string key, bool justCreate) =>
        m_storage.Load(m_dataModel, key).Take(1).Subscribe(loaded =>
        {
            // A record made in this run stays new for it: a second load (a module's own, then the boot's) finds
            // the fresh record stored, but the player is still on their first launch.
            m_dataModel.JustCreate |= justCreate;
            OnCompleted(loaded);
        });
}
