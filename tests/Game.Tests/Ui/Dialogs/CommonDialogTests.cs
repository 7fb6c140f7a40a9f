/*
 * Shows the message, confirmation and yes/no dialogs by id and checks their buttons, titles,
 * callbacks and closing. Each test registers the dialogs with CommonDialogs.AddTo and runs frames
 * after the show before it taps or reads anything. The tests that tap run frames again, so that
 * the dialog has dealt with the answer before the result is checked.
 */
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Rules.Data.Items;

namespace PortKelm.Game.Tests.Ui.Dialogs;

public sealed class CommonDialogTests
{
    [Fact]
    public void Double_click_on_a_message_closes_it_and_calls_back_once()
    {
        using var ui = new TestUi(CommonDialogs.AddTo);
        var closed = 0;
        ui.Ui.ShowMessage("The docks are yours.", () => closed++);
        ui.Frames(12);

        // A count of 2 would mean that the second tap reached the button while the dialog was
        // already closing.
        ui.DoubleTap("DialogLayer/MessageDialog/Frame/Body/MessageDialogCloseButton");
        ui.Frames(10);

        Assert.Equal(1, closed);
        Assert.False(ui.Ui.IsAreaVisible("MessageDialog"));
    }

    /// <summary>
    /// Only a price above zero swaps the buttons: 40 shows PayButton and hides ConfirmButton, while
    /// 0 and -5 both keep the plain one.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-5, true)]
    [InlineData(40, false)]
    public void A_confirmation_shows_its_price_in_place_of_the_plain_confirm(int price, bool plain)
    {
        using var ui = new TestUi(CommonDialogs.AddTo);
        ui.Ui.Show("ConfirmMessageDialog", new ConfirmMessageDialog.Properties { Message = "Refresh the market?", ConfirmPrice = price, Currency = CurrencyType.HC });
        ui.Frames(12);

        var dialog = (ConfirmMessageDialog)ui.Ui.GetController("ConfirmMessageDialog")!;
        Assert.Equal(plain, dialog.ConfirmButton.SceneObject.ActiveSelf);
        Assert.Equal(!plain, dialog.PayButton.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// A short statement before the question becomes the title, without its full stop. A lone
    /// question, a long opening statement and full stops that only belong to "Mk." get the general
    /// title, which null stands for.
    /// </summary>
    [Theory]
    [InlineData("Not enough gold. Get some more?", "Not enough gold")]
    [InlineData("This is a fine piece. Sell it all the same?", "This is a fine piece")]
    [InlineData("Refresh the market?", null)]
    [InlineData("The crew and items you chose are used up for good. Go on?", null)]
    [InlineData("Take off Mk. II and put on Mk. III?", null)]
    public void A_question_is_titled_by_what_it_asks_about_and_still_says_its_whole_message(string message, string? title)
    {
        using var ui = new TestUi(CommonDialogs.AddTo);
        ui.Ui.Show("ConfirmMessageDialog", new ConfirmMessageDialog.Properties { Message = message });
        ui.Frames(12);

        var dialog = (ConfirmMessageDialog)ui.Ui.GetController("ConfirmMessageDialog")!;
        // Read from the text service, so the test does not depend on the wording of the general
        // title.
        var plainTitle = PortKelm.Core.Services.ServiceLocator.GetService<PortKelm.Core.Localization.IText>().GetText("STR_UI_CONFIRM_TITLE");
        Assert.Equal(title ?? plainTitle, dialog.TitleLabel.Text);
        Assert.Equal(message, dialog.MessageLabel.Text);
    }

    [Fact]
    public void Double_click_on_confirm_confirms_once()
    {
        using var ui = new TestUi(CommonDialogs.AddTo);
        var confirmed = 0;
        ui.Ui.Show("ConfirmMessageDialog", new ConfirmMessageDialog.Properties
        {
            Message = "Refresh the market?",
            OnConfirm = () =>
            {
                confirmed++;
                // The task is already finished, so a confirm still in progress cannot be what
                // holds back the second tap.
                return Task.CompletedTask;
            },
        });
        ui.Frames(12);

        ui.DoubleTap("DialogLayer/ConfirmMessageDialog/Frame/Body/Row/ConfirmButton");
        ui.Frames(10);

        Assert.Equal(1, confirmed);
    }

    [Fact]
    public void Answering_without_callbacks_only_closes()
    {
        using var ui = new TestUi(CommonDialogs.AddTo);
        // Only the message is set, so the No button has no callback to run and must still close
        // the dialog.
        ui.Ui.Show("YesNoDialog", new YesNoDialog.Properties { Message = "Leave the fight?" });
        ui.Frames(12);

        ui.Tap("DialogLayer/YesNoDialog/Frame/Body/Row/YesNoDialogNoButton");
        ui.Frames(10);

        Assert.False(ui.Ui.IsAreaVisible("YesNoDialog"));
    }
}
