namespace TinyHavoc.Game.Progress.Storage;

/// <summary>Marks a data model that the application creates and registers by itself at start.</summary>
public interface IAutoBindDataModel
{
}
