using System.Globalization;
using System.Text;

namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>
/// A named analytics event with its parameters. Copies share the parameter map, so the value returned by
/// <see cref="AddParameter"/> and the original describe the same event.
/// </summary>
public readonly struct AnalyticsEvent
{
    private readonly string m_name;
    private readonly Dictionary<string, object> m_parameters;

    public AnalyticsEvent(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        m_name = name;
        m_parameters = new Dictionary<string, object>();
    }

    public string Name => m_name ?? string.Empty;

    public IReadOnlyDictionary<string, object> Parameters => Map;

    private Dictionary<string, object> Map =>
        m_parameters ?? throw new InvalidOperationException("AnalyticsEvent: the event was created without a name.");

    /// <summary>Adds a parameter; a name already present is an error.</summary>
    public AnalyticsEvent AddParameter(string name, object value)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(value);
        if (!Map.TryAdd(name, value))
        {
            throw new ArgumentException($"AnalyticsEvent {m_name}: parameter \"{name}\" is already set.", nameof(name));
        }

        return this;
    }

    /// <summary>The log form: <c>name ("key": "value", "key2": "value2")</c>.</summary>
    public override string ToString()
    {
        var text = new StringBuilder(Name).Append(" (");
        if (m_parameters != null)
        {
            var first = true;
            foreach (var (key, value) in m_parameters)
            {
                if (!first)
                {
                    text.Append(", ");
                }

                first = false;
                text.Append('"').Append(key).Append("\": \"")
                    .Append(Convert.ToString(value, CultureInfo.InvariantCulture)).Append('"');
            }
        }

        return text.Append(')').ToString();
    }
}
