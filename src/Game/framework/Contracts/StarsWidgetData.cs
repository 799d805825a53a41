namespace TinyHavoc.Game.Framework.Contracts;

/// <summary>The stars a level earned, for the result screen.</summary>
public class StarsWidgetData : UIPanelData
{
    public int AllStarsCount { get; set; }

    public int ActiveStarsCount { get; set; }

    public bool IsAnimate { get; set; }
}
