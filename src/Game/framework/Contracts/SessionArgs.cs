namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>
/// The record of the level just played: the outcome and at most one data record per result-screen widget,
/// added by whoever listens when the record is fired.
/// </summary>
public class SessionArgs : AbstractArgs
{
    private readonly List<UIPanelData> m_widgetArgs = new();

    public bool IsWin { get; set; }

    /// <summary>Free restarts left when the level ended.</summary>
    public int RestartsCount { get; set; }

    public IReadOnlyList<UIPanelData> WidgetArgs => m_widgetArgs;

    /// <summary>The first record whose own type is <paramref name="type"/> or one of its base classes, or null.</summary>
    public UIPanelData? GetWidgetArgs(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        foreach (var widgetArgs in m_widgetArgs)
        {
            var recordType = widgetArgs.GetType();
            if (recordType == type || type.IsSubclassOf(recordType))
            {
                return widgetArgs;
            }
        }

        return null;
    }

    public T? GetWidgetArgs<T>()
        where T : UIPanelData => GetWidgetArgs(typeof(T)) as T;

    /// <summary>The record of <typeparamref name="T"/>, or a new default one appended to the list.</summary>
    public T GetOrCreateWidgetArgs<T>()
        where T : UIPanelData, new()
    {
        var widgetArgs = GetWidgetArgs<T>();
        if (widgetArgs == null)
        {
            widgetArgs = new T();
            m_widgetArgs.Add(widgetArgs);
        }

        return widgetArgs;
    }

    public void Clear()
    {
        IsWin = false;
        RestartsCount = 0;
        m_widgetArgs.Clear();
    }
}
