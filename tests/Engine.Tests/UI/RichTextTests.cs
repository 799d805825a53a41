/*
 * Checks how colour tags split a string into runs and how a text measures what remains visible.
 * The parser is called directly with a table of inputs; the Text component is then measured with
 * tags on and off.
 */
using TinyHavoc.Engine.Mathematics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Tests.UI;

public sealed class RichTextTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    /// <summary>
    /// Built from bytes to match hex 80, which is 128/255 and not exactly 0.5.
    /// </summary>
    private static readonly Color HalfGreen = Color.FromBytes(0, 255, 0, 128);

    /// <summary>
    /// A closing tag returns to the enclosing colour; tags that are unknown, malformed or unmatched
    /// stay as text, and an empty element gives no run.
    /// </summary>
    public static TheoryData<string, TextRun[]> Cases => new()
    {
        { "plain", [new("plain", null)] },
        { "You got <color=#FF0000FF>3</color> stars", [new("You got ", null), new("3", Red), new(" stars", null)] },
        { "<color=#FF0000>a<color=#00FF0080>b</color>c</color>d", [new("a", Red), new("b", HalfGreen), new("c", Red), new("d", null)] },
        { "<b>bold</b> and <size=3>x", [new("<b>bold</b> and <size=3>x", null)] },
        { "<color=#GG0000>x</color>", [new("<color=#GG0000>x</color>", null)] },
        { "a</color>b", [new("a</color>b", null)] },
        { "<color=#FF0000>open to the end", [new("open to the end", Red)] },
        { "<color=#FF0000></color>", [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ColourTagsBecomeRunsAndEverythingElseStaysLiteral(string content, TextRun[] expected)
    {
        var runs = new List<TextRun>();
        RichTextParser.Parse(content, runs);

        Assert.Equal(expected, runs);
    }

    [Fact]
    public void ATextMeasuresItsShownCharactersOnly()
    {
        var ui = new UiFixture();
        var text = RectTransform.Create(ui.World, "Label", ui.Canvas().RectTransform).GameObject.AddComponent<Text>();
        text.FontSize = 20f;
        text.Content = "ab<color=#FFFFFF>cd</color>\nlonger line";

        Assert.Equal("abcd\nlonger line", text.PlainText);
        // The longest line counts: 11 characters at half the font size, 110.
        Assert.Equal(11 * 0.5f * 20f, text.PreferredWidth);
        Assert.Equal(2 * 1.2f * 20f, text.PreferredHeight, 4);

        text.RichText = false;
        Assert.Single(text.Runs);
        // With tags literal, the first line is longest: 2 + 15 + 2 + 8 = 27 characters.
        Assert.Equal(27 * 0.5f * 20f, text.PreferredWidth);
    }
}
