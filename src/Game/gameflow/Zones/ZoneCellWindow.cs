namespace TinyHavoc.Game.Gameflow.Zones;

/// <summary>
/// Which level number each of L cells shows for a zone of levels <c>first</c>..<c>last</c> (one-based) when the
/// player is on <c>current</c>: the whole zone when it fits, else L − 2 numbers around the current level with
/// "..." at the cut ends (the current level has (L − 2) / 2 levels after it). A "..." slot carries the number it
/// stands in for.
/// </summary>
public readonly struct ZoneCellWindow
{
    private readonly int m_first;
    private readonly int m_last;
    private readonly int m_cells;
    private readonly int m_start;
    private readonly bool m_leadingDots;
    private readonly bool m_trailingDots;

    public ZoneCellWindow(int first, int last, int current, int cells)
    {
        m_first = first;
        m_last = last;
        m_cells = cells;
        if (last - first + 1 <= cells)
        {
            m_start = first;
            return;
        }

        var after = (cells - 2) / 2;
        var start = current - (cells - 3 - after);
        var end = current + after;
        if (start - 1 <= first)
        {
            m_start = first;
            m_trailingDots = true;
        }
        else if (end + 1 >= last)
        {
            m_start = last - cells + 1;
            m_leadingDots = true;
        }
        else
        {
            m_start = start - 1;
            m_leadingDots = m_trailingDots = true;
        }
    }

    /// <summary>The slot of cell <paramref name="cell"/>, counted from the left.</summary>
    public ZoneCellSlot SlotAt(int cell)
    {
        var number = m_start + cell;
        if (number > m_last)
        {
            return default;
        }

        var dots = (cell == 0 && m_leadingDots) || (cell == m_cells - 1 && m_trailingDots);
        return new ZoneCellSlot(true, number, dots);
    }
}
