/*
 * Holds one step of the result sequence, filled from serialized fields or by the constructor with
 * arguments, and read-only afterwards. ResultScreenModuleUi queues the entries whose type is not
 * Undefined, passes over those that AppliesTo rejects, and uses the type to decide whether the
 * module name, the panel reference or neither matters.
 */
using System.Globalization;
using System.Text;
using TinyHavoc.Engine.Assets;
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Progress.ResultScreen;

/// <summary>One entry of the result screen's sequence: what it shows and whether it applies on a win, a defeat or both.</summary>
public sealed class ResultScreenItem
{
    [SerializeField]
    private ResultScreenType m_resultType;

    /// <summary>
    /// Also compared with the name in the hide signal, so the sequence moves on only when this
    /// module goes.
    /// </summary>
    [SerializeField]
    private string m_moduleName = string.Empty;

    [SerializeField]
    private PanelAssetReference m_panelReference = new();

    /// <summary>
    /// With both flags false, the default, the entry is skipped after a win and a defeat alike.
    /// </summary>
    [SerializeField]
    private bool m_onDefeat;

    [SerializeField]
    private bool m_onWin;

    public ResultScreenItem()
    {
    }

    public ResultScreenItem(ResultScreenType resultType, bool onWin, bool onDefeat, string moduleName = "", string panelKey = "")
    {
        m_resultType = resultType;
        m_onWin = onWin;
        m_onDefeat = onDefeat;
        m_moduleName = moduleName;
        m_panelReference = new PanelAssetReference(panelKey);
    }

    public ResultScreenType ResultType => m_resultType;

    public string ModuleName => m_moduleName;

    public PanelAssetReference PanelReference => m_panelReference;

    public bool OnDefeat => m_onDefeat;

    public bool OnWin => m_onWin;

    /// <summary>True when the entry is shown after a level with this outcome.</summary>
    public bool AppliesTo(bool isWin) => (m_onWin && isWin) || (m_onDefeat && !isWin);

    /// <summary>
    /// Adds only the field its type uses: a Module entry named "Shop" gives "[ResultScreenItem
    /// m_resultType=Module m_moduleName=Shop]".
    /// </summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"[ResultScreenItem m_resultType={m_resultType}");
        if (m_resultType == ResultScreenType.Module)
        {
            text.Append(" m_moduleName=").Append(m_moduleName);
        }
        else if (m_resultType == ResultScreenType.UiPanel)
        {
            text.Append(CultureInfo.InvariantCulture, $" m_panelReference={m_panelReference}");
        }

        return text.Append(']').ToString();
    }
}
