namespace TinyHavoc.Game.Progress.Storage;

/// <summary>Something whose record is saved to and loaded from storage.</summary>
public interface IPersistence
{
    /// <summary>True when, in this run, nothing was stored for the model and a fresh record was written first.</summary>
    bool JustCreate { get; set; }

    /// <summary>The record that is saved and loaded.</summary>
    object Persistence { get; set; }
}
