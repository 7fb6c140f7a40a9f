/*
 * Tests the paged help dialog twice: as a small dialog put together by Build, and as the city help
 * opened from the navigation panel of a running game. The first covers turning pages and hiding
 * the button that leads nowhere, the second the real content, its fit and the back key. In both,
 * the controller does the work and the tests read the outcome from the view's label, buttons and
 * panels.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.Tests.Ui.Dialogs;

public sealed class HelpDialogTests
{
    [Fact]
    public void Pages_turn_with_next_and_previous_and_the_ends_hide_their_button()
    {
        HelpDialogView view = null!;
        using var ui = new TestUi(m => view = Build(m, pages: 3));
        ui.Ui.Show("Help");
        ui.Frames();
        Assert.Equal("1 / 3", view.PageLabel.Text);
        Assert.False(view.PreviousButton.SceneObject.ActiveSelf);

        // Two taps from page 1 reach page 3, the last, so NextButton hides. Panels count from
        // zero, which makes that page Panels[2].
        ui.Tap("DialogLayer/Help/Next");
        ui.Tap("DialogLayer/Help/Next");
        Assert.Equal("3 / 3", view.PageLabel.Text);
        Assert.False(view.NextButton.SceneObject.ActiveSelf);
        Assert.True(view.Panels[2].ActiveSelf);

        ui.Tap("DialogLayer/Help/Previous");
        ui.Tap("DialogLayer/Help/Previous");
        Assert.Equal("1 / 3", view.PageLabel.Text);
        Assert.False(view.PreviousButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_landings_help_button_opens_the_city_help_and_the_back_key_closes_it()
    {
        // The profile is prepared before boot, so the game can reach the Menu state where the help
        // button is.
        using var game = new TestGame(beforeBoot: App.Profiles.LivedIn);
        game.RunUntil(() => game.State == "Menu");
        game.Runner.RunFor(2);

        game.Tap("NavPanel", "HelpButton");
        game.Runner.RunFor(1);
        var help = (HelpDialogController)((UIManager)game.Ui).GetController(HelpDialogLayout.MapHelpId)!;
        var view = help.GetComponent<HelpDialogView>()!;
        Assert.True(help.IsVisible);
        Assert.Equal("1 / 4", view.PageLabel.Text);
        // Selecting the path and text makes a failure name the labels that overflow.
        Assert.Empty(Engine.Widgets.Label.FindOverflowing(help.SceneObject).Select(l => l.SceneObject.Path + ": " + l.Text));

        PortKelm.Engine.Input.PointerInput.Current.Submit(new PortKelm.Engine.Input.FrameInput { Back = true });
        game.Runner.RunFor(1);

        Assert.False(help.IsVisible);
        // The back key must be used up by the help and not close the panel beneath as well.
        Assert.True(game.Ui.IsAreaVisible("NavPanel"));
    }

    private static HelpDialogView Build(UIManager ui, int pages)
    {
        var area = AreaObjects.Dialog("Help");
        var panels = Enumerable.Range(0, pages).Select(i => Layout.Element("Page" + i)).ToList();
        foreach (var page in panels)
        {
            // Pages start inactive, so one found active in a test was switched on by the dialog.
            page.SetActive(false);
            area.Add(page);
        }

        var next = Buttons.Plain(key: null, "Next");
        var previous = Buttons.Plain(key: null, "Previous");
        var back = Buttons.Back("HelpBack");
        // The buttons sit at opposite sides, so that a tap meant for one cannot land on the other.
        Layout.Rect(next.SceneObject).Place(new(1, 1), new(-40, -40), new(240, 88));
        Layout.Rect(previous.SceneObject).Place(new(0, 1), new(40, -40), new(240, 88));
        var label = Labels.Note(name: "PageLabel");
        foreach (var piece in new SceneObject[] { next.SceneObject, previous.SceneObject, back.SceneObject, label.SceneObject })
        {
            area.Add(piece);
        }

        ui.DialogLayer.SceneObject.Add(area);
        // The view goes on before the controller, so it is already on the object when the
        // controller is attached.
        var view = area.Attach(new HelpDialogView { BackButton = back, NextButton = next, PreviousButton = previous, Panels = panels, PageLabel = label });
        area.Attach(new HelpDialogController { Id = "Help" });
        return view;
    }
}
