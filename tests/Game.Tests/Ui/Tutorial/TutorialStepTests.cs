using PortKelm.Core.Components;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tutorial;

namespace PortKelm.Game.Tests.Ui.Tutorial;

public sealed class TutorialStepTests
{
    private readonly List<string> presses = [];

    [Fact]
    public void Only_the_click_that_ends_the_step_reaches_the_button_beneath()
    {
        BaseTutorialController step = null!;
        var flow = new Flow();
        using var ui = new TestUi(m => step = Build(m, flow));
        step.ShowAsync(ui.Ui.GetContext(), flow);
        ui.Frames(3);
        Assert.True(step.IsTyping);

        ui.Tap("TutorialLayer/Step/ClickThrough");
        ui.Frames(2);
        Assert.False(step.IsTyping);
        Assert.Empty(presses);

        ui.Tap("TutorialLayer/Step/ClickThrough");
        ui.Frames(2);
        Assert.Equal(["fight"], presses);
        Assert.Equal(1, flow.Steps);
    }

    [Fact]
    public void A_step_that_moves_on_by_itself_never_shows_its_content()
    {
        BaseTutorialController step = null!;
        var flow = new Flow();
        using var ui = new TestUi(m => step = Build(m, flow, autoContinue: true));
        step.ShowAsync(ui.Ui.GetContext(), flow);
        ui.Frames(2);

        Assert.False(step.Content.ActiveSelf);
        Assert.Equal(1, flow.Steps);
    }

    private BaseTutorialController Build(UIManager ui, Flow flow, bool autoContinue = false)
    {
        var fight = Buttons.Gold(key: null, "FightButton");
        fight.RegisterAction(InteractionType.Click, Fight, onlyOnInteractable: true);
        ui.PanelLayer.SceneObject.Add(Layout.Anchored(Layout.Sized(fight.SceneObject, 300, 88), new System.Numerics.Vector2(1, 1)));

        var step = Layout.Filling("Step");
        var content = Layout.Filling("Content");
        var label = Labels.Body(name: "Speech");
        Layout.Rect(label.SceneObject).Place(new(0.5f, 0.2f), default, new(800, 200));
        content.Add(label.SceneObject);
        step.Add(content);
        var area = Layout.Element("ClickThrough");
        Layout.Rect(area).SizeDelta = new(300, 88);
        area.Attach(new HitArea());
        area.Attach(new RedirectButtonArea());
        step.Add(area);
        ui.TutorialLayer.SceneObject.Add(step);
        flow.Object = ui.TutorialLayer.SceneObject;
        return step.Attach(new BaseTutorialController
        {
            Id = "Step",
            TextLabel = label,
            Content = content,
            TextString = "STR_UI_TERMS_TEXT",
            Button = fight,
            AutoContinue = autoContinue,
        });
    }

    private Task Fight()
    {
        presses.Add("fight");
        return Task.CompletedTask;
    }

    private sealed class Flow : ITutorialFlow
    {
        public SceneObject Object { get; set; } = null!;

        public int Steps { get; private set; }

        public SceneObject SceneObject => Object;

        public void SetParent(SceneGod parent) => Object.SetParent(parent.SceneObject, keepWorldPlacement: false);

        public void Next() => Steps++;
    }
}
