/*
 * Supplies the records and models that the storage tests save and load, including a list entry of
 * a derived type and models with and without a declared stored name.
 */
using R3;
using TinyHavoc.Game.Progress.Storage;

namespace TinyHavoc.Game.Tests.Progress;

internal sealed class NoteRecord
{
    public string? Title { get; set; }

    /// <summary>
    /// A default other than zero, so a test can tell a kept default from a value that was reset.
    /// </summary>
    public int Count { get; set; } = 3;

    public ReactiveProperty<int> Level { get; } = new(0);

    public List<Mark> Marks { get; set; } = new();
}

internal class Mark
{
    public string Id { get; set; } = string.Empty;
}

[StoredTypeName("Tests.Model.Items.Sticker", ModuleName = "Tests.Module")]
internal sealed class Sticker : Mark
{
    public double Value { get; set; }
}

/// <summary>
/// Shares Count with NoteRecord but not its type, so NoteModel must refuse it.
/// </summary>
internal sealed class OtherRecord
{
    public int Count { get; set; }
}

[StoredTypeName("Tests.Model.NoteModel")]
internal class NoteModel : DataModel<NoteRecord>
{
}

/// <summary>Declares no stored name of its own: it is stored under its C# name, not its base's.</summary>
internal sealed class DerivedNoteModel : NoteModel
{
}

internal sealed class UnnamedModel : DataModel<NoteRecord>
{
}
