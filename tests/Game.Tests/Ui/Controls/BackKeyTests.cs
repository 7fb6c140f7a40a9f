/*
 * Checks which button the back key clicks and how often. Build adds a BackKeyResolver with the
 * priority list "Top", "Under" and a button for each given name, whose click handler writes that
 * name to the shared list. The tests press back, run some frames and compare the whole list, so a
 * click too many fails as surely as a wrong one. The message test uses the game's common dialogs
 * and its own priority list instead, and looks at which areas stay visible.
 */
using PortKelm.Game.App.Scenes;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.Tests.Ui.Controls;

public sealed class BackKeyTests
{
    /// <summary>
    /// xUnit creates a new instance for each test and each theory row, so the list starts empty
    /// every time.
    /// </summary>
    private readonly List<string> clicks = [];

    /// <summary>
    /// The first two rows swap the order of adding and still expect "Top", so the list decides
    /// between them. The third shows that a button missing from the list goes ahead of the listed
    /// ones.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Top", "Under" }, "Top")]
    [InlineData(new[] { "Under", "Top" }, "Top")]
    [InlineData(new[] { "Top", "Under", "Unlisted" }, "Unlisted")]
    public void The_back_key_clicks_the_first_back_button_on_screen_by_priority(string[] onScreen, string clicked)
    {
        using var ui = new TestUi(m => Build(m, onScreen));

        ui.PressBack();
        ui.Frames(2);

        Assert.Equal([clicked], clicks);
    }

    [Fact]
    public void A_click_that_takes_several_frames_is_started_once()
    {
        using var ui = new TestUi(m => Build(m, ["Top"], slow: true));

        ui.PressBack();
        // The slow handler notes its name first and then waits five frames, so ten frames leave
        // room for a second start, which would add another "Top".
        ui.Frames(10);

        Assert.Equal(["Top"], clicks);
    }

    [Fact]
    public void A_gray_button_still_answers_the_back_key()
    {
        KelmButton button = null!;
        using var ui = new TestUi(m => button = Build(m, ["Top"])[0]);
        // The protection is set before the button turns gray, and the press follows directly, so
        // the back key has to get through both.
        button.GrayClickProtection = true;
        button.SetGray(true, active: true);

        ui.PressBack();
        ui.Frames(2);

        Assert.Equal(["Top"], clicks);
    }

    [Fact]
    public void Escape_closes_only_the_message_on_top()
    {
        using var ui = new TestUi(m =>
        {
            CommonDialogs.AddTo(m);
            var resolver = Layout.Element("BackKeyResolver");
            resolver.Attach(new BackKeyResolver { BackKeysPriorityList = [.. BackButtons.TopmostFirst] });
            m.SceneObject.Add(resolver);
        });
        // The question is shown first and the message second, which puts the message on top; one
        // press may close only that one.
        ui.Ui.Show("YesNoDialog", new YesNoDialog.Properties { Message = "Leave the fight?" });
        ui.Ui.ShowMessage("The docks are yours.");
        ui.Frames(12);

        ui.PressBack();
        ui.Frames(12);

        Assert.False(ui.Ui.IsAreaVisible("MessageDialog"));
        Assert.True(ui.Ui.IsAreaVisible("YesNoDialog"));
    }

    private List<KelmButton> Build(UIManager ui, string[] names, bool slow = false)
    {
        var resolver = Layout.Element("BackKeyResolver");
        resolver.Attach(new BackKeyResolver { BackKeysPriorityList = ["Top", "Under"] });
        ui.SceneObject.Add(resolver);
        var buttons = new List<KelmButton>();
        foreach (var name in names)
        {
            var button = Buttons.Plain(key: null, name);
            button.RegisterAction(InteractionType.Click, async () =>
            {
                clicks.Add(name);
                // With slow false the loop ends before its first turn, and the handler completes
                // without waiting a frame.
                for (var i = 0; slow && i < 5; i++)
                {
                    await PortKelm.Engine.Time.Clock.NextFrame();
                }
            }, onlyOnInteractable: false);
            // This component makes the button one that the back key can click; the name given
            // above is what is matched with the priority list.
            button.SceneObject.Attach(new BackKey());
            ui.PanelLayer.SceneObject.Add(button.SceneObject);
            buttons.Add(button);
        }

        return buttons;
    }
}
