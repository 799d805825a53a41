namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>
/// One parameter of an analytics event, its value held without boxing: a whole number, a real number or a
/// text. Events sent during play pass their parameters as a span of these, lent to the sink for the call.
/// </summary>
public readonly struct AnalyticsParameter
{
    private readonly string m_name;
    private readonly ValueKind m_kind;
    private readonly long m_bits;
    private readonly string? m_text;

    public AnalyticsParameter(string name, int value)
        : this(name, ValueKind.Integer, value, null)
    {
    }

    public AnalyticsParameter(string name, double value)
        : this(name, ValueKind.Real, BitConverter.DoubleToInt64Bits(value), null)
    {
    }

    public AnalyticsParameter(string name, string value)
        : this(name, ValueKind.Text, 0L, value ?? throw new ArgumentNullException(nameof(value)))
    {
    }

    private AnalyticsParameter(string name, ValueKind kind, long bits, string? text)
    {
        m_name = name ?? throw new ArgumentNullException(nameof(name));
        m_kind = kind;
        m_bits = bits;
        m_text = text;
    }

    private enum ValueKind
    {
        Integer,
        Real,
        Text,
    }

    public string Name => m_name ?? string.Empty;

    /// <summary>The value as an object of its own type (a boxed int or double, or the text): what a sink keeps.</summary>
    public object Value => m_kind switch
    {
        ValueKind.Integer => (int)m_bits,
        ValueKind.Real => BitConverter.Int64BitsToDouble(m_bits),
        _ => m_text ?? string.Empty,
    };
}
