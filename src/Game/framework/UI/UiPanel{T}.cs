using TinyHavoc.Game.Framework.Contracts;

namespace TinyHavoc.Game.Framework.UI;

/// <summary>A panel with typed data; data of another type is a cast error.</summary>
public class UiPanel<T> : UIPanel where T : UIPanelData
{
    public T? Data { get; private set; }

    public override void Initialize(UIPanelData? data)
    {
        base.Initialize(data);
        Data = (T?)data;
    }

    public override void UpdatePanel(UIPanelData? data)
    {
        base.UpdatePanel(data);
        Data = (T?)data;
    }

    public override void DeInitialize()
    {
        base.DeInitialize();
        Data = null;
    }
}
