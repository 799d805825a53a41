/*
 * Taps two grouped toggles through scripted input and records each change they report, checking
 * that the group keeps exactly one on until switching off is allowed.
 */
using System.Numerics;
using TinyHavoc.Engine.UI;

namespace TinyHavoc.Engine.Tests.UI;

public sealed class ToggleTests
{
    [Fact]
    public void ClicksFlipTogglesAndAGroupKeepsOneOnWithItsCheckMarkShown()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas().RectTransform;
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        var changes = new List<string>();
        var toggles = new Toggle[2];
        for (var i = 0; i < toggles.Length; i++)
        {
            var rect = UiFixture.Rect(canvas, "Tab" + i, i * 500f, 0f, 400f, 400f);
            rect.GameObject.AddComponent<Image>();
            var toggle = rect.GameObject.AddComponent<Toggle>();
            toggle.Graphic = UiFixture.Rect(rect, "Check", 0f, 0f, 10f, 10f).GameObject.AddComponent<Image>();
            var name = rect.Name;
            // The listener is attached before the toggle joins the group, so a change raised by
            // joining would show up in the list.
            toggle.OnValueChanged.AddListener(on => changes.Add(name + (on ? " on" : " off")));
            toggle.Group = group;
            toggles[i] = toggle;
        }

        // Screen y runs downwards: 1800 of 1920 is 120 above the bottom edge, inside the tabs.
        ui.Tap(new Vector2(100f, 1800f));
        ui.Tap(new Vector2(600f, 1800f));
        // Tapping the active toggle again must add no entry.
        ui.Tap(new Vector2(600f, 1800f));

        Assert.Equal(["Tab0 on", "Tab0 off", "Tab1 on"], changes);
        Assert.Same(toggles[1], group.ActiveToggle);
        Assert.Equal([false, true], toggles.Select(t => t.Graphic!.Enabled));

        group.AllowSwitchOff = true;
        ui.Tap(new Vector2(600f, 1800f));
        Assert.Null(group.ActiveToggle);
    }
}
