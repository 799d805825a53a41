using System.Numerics;
using TinyHavoc.Engine.Core;
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Game.Gameplay.Session;

/// <summary>
/// The level's outcome in plain text over the house, with the way to play again; hidden during play. A level
/// that cannot be played shows its problems in the same place.
/// </summary>
public sealed class OutcomeBanner : Behaviour
{
    public const string WonText = "You did it!";
    public const string LostText = "Caught!";
    public const string ReplayHint = "Press Enter to play again";
    public const string NextLevelHint = "Press Enter for the next level";
    public const string BrokenText = "Broken level";

    private const float HintSize = 56f;
    private const float ProblemSize = 32f;

    public static readonly Color WonColour = new(1f, 0.9f, 0.2f);
    public static readonly Color LostColour = new(1f, 0.35f, 0.3f);

    private static readonly Vector2 ReferenceResolution = new(1080f, 1920f);
    private static readonly Color Shade = new(0f, 0f, 0f, 0.45f);

    private Text m_title = null!;
    private Text m_hint = null!;

    public string Title => m_title.Content;

    public static OutcomeBanner Create(World world)
    {
        var root = world.CreateObject("Outcome Canvas");
        root.AddComponent<RectTransform>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchMode = ScreenMatchMode.Expand;
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = ScreenStick.SortingOrder + 1;
        var shade = Band(canvas.RectTransform, "Shade", 0.4f, 0.62f).AddComponent<Image>();
        shade.Color = Shade;
        var banner = root.AddComponent<OutcomeBanner>();
        banner.m_title = AddText(Band(canvas.RectTransform, "Title", 0.5f, 0.6f), 120f, Color.White);
        banner.m_hint = AddText(Band(canvas.RectTransform, "Hint", 0.42f, 0.49f), HintSize, Color.White);
        root.SetActive(false);
        return banner;
    }

    public void Show(LevelOutcome outcome, bool hasNextLevel)
    {
        m_title.Content = outcome == LevelOutcome.Won ? WonText : LostText;
        m_title.Color = outcome == LevelOutcome.Won ? WonColour : LostColour;
        (m_hint.Content, m_hint.FontSize) = (hasNextLevel ? NextLevelHint : ReplayHint, HintSize);
        GameObject.SetActive(true);
    }

    /// <summary>Shows why the level cannot be played: <paramref name="problems"/> is one problem a line.</summary>
    public void ShowProblems(string problems)
    {
        (m_title.Content, m_title.Color) = (BrokenText, LostColour);
        (m_hint.Content, m_hint.FontSize) = (problems, ProblemSize);
        GameObject.SetActive(true);
    }

    public void Hide() => GameObject.SetActive(false);

    /// <summary>A strip across the whole width between two heights given as shares of the screen, from the bottom.</summary>
    private static GameObject Band(RectTransform canvas, string name, float bottom, float top)
    {
        var band = RectTransform.Create(canvas.World, name, canvas);
        band.AnchorMin = new Vector2(0f, bottom);
        band.AnchorMax = new Vector2(1f, top);
        band.SizeDelta = Vector2.Zero;
        return band.GameObject;
    }

    private static Text AddText(GameObject owner, float size, Color color)
    {
        var text = owner.AddComponent<Text>();
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color;
        text.RaycastTarget = false;
        return text;
    }
}
