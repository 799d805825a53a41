/*
 * Reads the panel key constants by reflection and compares them with the hand-kept All list, so a
 * key added to one but not the other fails.
 */
using System.Reflection;
using TinyHavoc.Game.Framework.UI;
using GamePanels = TinyHavoc.Game.Gameflow.UIPanels;

namespace TinyHavoc.Game.Tests.Gameflow;

public sealed class UIPanelsTests
{
    [Fact]
    public void The_games_list_holds_its_twelve_keys_once_each_in_declaration_order_and_each_is_a_panel_key()
    {
        var declared = typeof(GamePanels).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => (string)field.GetRawConstantValue()!)
            .ToArray();

        // A new key needs this count raised as well as an entry in All.
        Assert.Equal(12, declared.Length);
        Assert.Equal(declared, GamePanels.All);
        // Distinct drops repeats, so two constants with the same text make the sequences differ in
        // length.
        Assert.Equal(declared.Distinct(), declared);
        Assert.All(declared, key => Assert.True(PanelAssetReference.IsValidKey(key), key));
    }
}
