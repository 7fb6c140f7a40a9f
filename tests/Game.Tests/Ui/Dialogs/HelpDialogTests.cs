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

    private static HelpDialogView Build(UIManager ui, int pages)
    {
        var area = AreaObjects.Dialog("Help");
        var panels = Enumerable.Range(0, pages).Select(i => Layout.Element("Page" + i)).ToList();
        foreach (var page in panels)
        {
            page.SetActive(false);
            area.Add(page);
        }

        var next = Buttons.Plain(key: null, "Next");
        var previous = Buttons.Plain(key: null, "Previous");
        var back = Buttons.Back("HelpBack");
        Layout.Rect(next.SceneObject).Place(new(1, 1), new(-40, -40), new(240, 88));
        Layout.Rect(previous.SceneObject).Place(new(0, 1), new(40, -40), new(240, 88));
        var label = Labels.Note(name: "PageLabel");
        foreach (var piece in new SceneObject[] { next.SceneObject, previous.SceneObject, back.SceneObject, label.SceneObject })
        {
            area.Add(piece);
        }

        ui.DialogLayer.SceneObject.Add(area);
        var view = area.Attach(new HelpDialogView { BackButton = back, NextButton = next, PreviousButton = previous, Panels = panels, PageLabel = label });
        area.Attach(new HelpDialogController { Id = "Help" });
        return view;
    }
}
