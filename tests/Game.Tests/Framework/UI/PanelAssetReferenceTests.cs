/*
 * Checks which keys PanelAssetReference accepts: a valid one comes back unchanged, upper case
 * included, while an empty key, 31 or 33 digits, or a letter g gives null.
 */
using TinyHavoc.Game.Framework.UI;

namespace TinyHavoc.Game.Tests.Framework.UI;

public sealed class PanelAssetReferenceTests
{
    [Theory]
    [InlineData(UIPanels.LoadingPanel, true)]
    [InlineData("F596E10B517DD461E96F2D4E2F628701", true)]
    [InlineData("", false)]
    [InlineData("6047015e28a30406eb835efa486bfb5", false)]
    [InlineData("6047015e28a30406eb835efa486bfb5dd", false)]
    [InlineData("6047015e28a30406eb835efa486bfb5g", false)]
    public void Only_a_32_hex_digit_key_is_a_panel_id(string key, bool valid) =>
        Assert.Equal(valid ? key : null, new PanelAssetReference(key).PanelId);
}
