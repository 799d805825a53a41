namespace TinyHavoc.Game.Progress.Storage;

/// <summary>A data model over a record of type <typeparamref name="T"/>, which is what is stored.</summary>
public abstract class DataModel<T> : DataModel
    where T : class, new()
{
    protected DataModel()
    {
        Data = new T();
    }

    public T Data { get; private set; }

    /// <exception cref="InvalidCastException">The value is not a <typeparamref name="T"/>.</exception>
    public override object Persistence
    {
        get => Data;
        set => Data = (T)(value ?? throw new ArgumentNullException(nameof(value)));
    }
}
