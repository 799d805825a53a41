/*
 * Drives the confirm, dialogue and notification popups from showing to removal through the real
 * manager and simulated input. Each test shows a popup with a data object, lets time run so that
 * it is up, and reads its labels. It then ends the popup with a tap or by letting its lifetime run
 * out. The closing checks look at the live panel objects, so a popup that is merely out of sight
 * would still fail.
 */
using TinyHavoc.Game.Framework.UI;
using TinyHavoc.Game.Framework.UI.Popups;

namespace TinyHavoc.Game.Tests.Framework.UI;

public sealed class PopupTests
{
    [Fact]
    public void A_confirm_popup_names_its_button_by_type_and_a_tap_runs_the_action_then_hides_it()
    {
        var fixture = new PanelFixture();
        var clicks = 0;
        var data = new ConfirmPopupPanelData { Message = "Sure?" };
        fixture.Manager.ShowPanel(UIPanels.ConfirmPopupPanel, data);
        fixture.Host.RunFor(1f);
        var popup = fixture.Manager.TryGetPanel<ConfirmPopupPanel>()!;
        Assert.Equal("Sure?", popup.MessageText.Content);
        // The data names no button, so the label falls back to the default name.
        Assert.Equal(PopupTemplates.DefaultConfirmName, popup.ButtonLabel.Content);

        // The update replaces the whole data object on the popup already up. The label now comes
        // from the button type, and the action is the one that the tap below must run.
        fixture.Manager.UpdatePanel(UIPanels.ConfirmPopupPanel, new ConfirmPopupPanelData
        {
            Message = "Really?",
            Button = new UiMessageBoardButton { Type = UiMessageBoardButtonType.Confirm, Action = () => clicks++ },
        });
        fixture.Host.Step(2);
        Assert.Equal("Really?", popup.MessageText.Content);
        Assert.Equal("Confirm", popup.ButtonLabel.Content);

        // The tap is a press and a release at the button's centre with a frame after each, so it
        // goes through hit testing and does not call the action directly.
        fixture.Tap(popup.Button);
        fixture.Host.RunFor(1f);
        Assert.Equal(1, clicks);
        Assert.Empty(fixture.LivePanels());
        Assert.False(fixture.Manager.IsShow(UIPanels.ConfirmPopupPanel));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dialogue_runs_only_the_tapped_buttons_action(bool confirm)
    {
        var fixture = new PanelFixture();
        var ran = new List<string>();
        fixture.Manager.ShowPanel(UIPanels.DialoguePopupPanel, new DialoguePopupPanelData
        {
            Message = "Leave?",
            ConfirmButton = new UiMessageBoardButton { Type = UiMessageBoardButtonType.Ok, Action = () => ran.Add("confirm") },
            DeclineButton = new UiMessageBoardButton { Type = UiMessageBoardButtonType.No, Action = () => ran.Add("decline") },
        });
        fixture.Host.RunFor(1f);
        var popup = fixture.Manager.TryGetPanel<DialoguePopupPanel>()!;
        Assert.Equal(("Ok", "No"), (popup.ConfirmLabel.Content, popup.DeclineLabel.Content));

        fixture.Tap(confirm ? popup.ConfirmButton : popup.DeclineButton);
        fixture.Host.RunFor(1f);

        // Comparing the whole list catches both a second action and one action run twice.
        Assert.Equal([confirm ? "confirm" : "decline"], ran);
        Assert.Empty(fixture.LivePanels());
    }

    [Fact]
    public void A_notification_lives_its_full_time_again_from_an_update()
    {
        var fixture = new PanelFixture();
        var config = new CoreUIConfig();
        // The two-second lifetime comes from the config, and the times below are chosen around it.
        Assert.Equal(2f, new NotificationPopupPanelData(config).LifeTime);
        fixture.Manager.ShowPanel(UIPanels.NotificationPopupPanel, new NotificationPopupPanelData(config, "Saved"));
        fixture.Host.RunFor(1f);
        Assert.True(fixture.Manager.IsShow(UIPanels.NotificationPopupPanel));

        fixture.Manager.UpdatePanel(UIPanels.NotificationPopupPanel, new NotificationPopupPanelData(config, "Saved again"));
        // The update comes 1 second in, so this check falls 2.9 seconds after the show. Without a
        // restart the popup would have expired at 2.
        fixture.Host.RunFor(1.9f);
        Assert.True(fixture.Manager.IsShow(UIPanels.NotificationPopupPanel));
        Assert.Equal("Saved again", fixture.Manager.TryGetPanel<NotificationPopupPanel>()!.MessageText.Content);

        // Now 2.1 seconds have passed since the update, just over the lifetime. IsShow is false
        // from here, while the object gets another second to go.
        fixture.Host.RunFor(0.2f);
        Assert.False(fixture.Manager.IsShow(UIPanels.NotificationPopupPanel));
        fixture.Host.RunFor(1f);
        Assert.Empty(fixture.LivePanels());
    }
}
