namespace TinyHavoc.Smoke;

/// <summary>The pictures <c>--shots</c> leaves in its folder, numbered in order and named after the button the autoplay taps next.</summary>
public static class AutoplayShots
{
    /// <summary>The first picture taken before a tap on any of <paramref name="buttons"/>.</summary>
    public static PngImage First(string folder, params string[] buttons)
    {
        var file = Directory.GetFiles(folder).Order().FirstOrDefault(path => buttons.Any(name => path.EndsWith("-" + name + ".png", StringComparison.Ordinal)));
        Assert.True(file != null, $"no picture of {string.Join(" or ", buttons)} among {string.Join(", ", Directory.GetFiles(folder).Select(Path.GetFileName))}");
        return PngImage.Load(file);
    }
}
