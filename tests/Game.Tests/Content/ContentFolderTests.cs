/*
 * Uses README.md as a marker that the content folder reached the output, printing the searched
 * path on failure.
 */
using TinyHavoc.Engine.Assets;

namespace TinyHavoc.Game.Tests.Content;

public class ContentFolderTests
{
    [Fact]
    public void Game_content_is_copied_next_to_the_build_output()
    {
        Assert.True(File.Exists(Path.Combine(AssetCatalog.DefaultContentRoot, "README.md")), AssetCatalog.DefaultContentRoot);
    }
}
