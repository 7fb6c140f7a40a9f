/*
 * Lays a tutorial step over a real button and checks which pointer input gets through to it. Build
 * puts the fight button on the panel layer and the step with its click-through area on the
 * tutorial layer, and the button's action writes to a shared list. Each test creates the step in
 * the TestUi callback, calls ShowAsync with a Flow that counts how often the step moves on, and
 * runs frames before it reads any state.
 */
using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Engine.Input;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tutorial;

namespace PortKelm.Game.Tests.Ui.Tutorial;

public sealed class TutorialStepTests
{
    /// <summary>
    /// Written by Fight. xUnit creates a new instance of the class for each test, so the list
    /// starts empty.
    /// </summary>
    private readonly List<string> presses = [];

    [Fact]
    public void Only_the_click_that_ends_the_step_reaches_the_button_beneath()
    {
        BaseTutorialController step = null!;
        var flow = new Flow();
        using var ui = new TestUi(m => step = Build(m, flow));
        step.ShowAsync(ui.Ui.GetContext(), flow);
        ui.Frames(3);
        // Guards the set-up: if the text had already finished, the first tap would end the step
        // and the test would prove nothing about typing.
        Assert.True(step.IsTyping);

        // The first tap just completes the text, and the button must not hear of it.
        ui.Tap("TutorialLayer/Step/ClickThrough");
        ui.Frames(2);
        Assert.False(step.IsTyping);
        Assert.Empty(presses);

        // With the text complete, the same tap now ends the step: the flow moves on once and the
        // click is passed to the button.
        ui.Tap("TutorialLayer/Step/ClickThrough");
        ui.Frames(2);
        Assert.Equal(["fight"], presses);
        Assert.Equal(1, flow.Steps);
    }

    [Fact]
    public void The_button_beneath_lets_go_of_the_hover_and_the_press_it_showed_once_the_step_is_gone()
    {
        BaseTutorialController step = null!;
        var flow = new Flow();
        using var ui = new TestUi(m => step = Build(m, flow));
        step.ShowAsync(ui.Ui.GetContext(), flow);
        ui.Frames(3);
        var fight = ui.Find("PanelLayer/FightButton").GetComponent<KelmButton>()!;
        var over = ui.CentreOf("TutorialLayer/Step/ClickThrough");
        // The pointer is over the area, yet the state is read from the button, so hover and press
        // must both be forwarded.
        Mouse(over);
        Assert.Equal(SelectionState.Highlighted, fight.State);
        Mouse(over, pressed: true);
        Assert.Equal(SelectionState.Pressed, fight.State);

        // The step vanishes between press and release, so the area is no longer there to pass on
        // the end of the press. The button must return to Normal without counting a click, as the
        // release lands at (5, 5), away from it.
        step.SceneObject.SetActive(false);
        Mouse(new Vector2(5, 5), released: true);
        Mouse(new Vector2(5, 5));

        Assert.Equal(SelectionState.Normal, fight.State);
        Assert.Empty(presses);

        void Mouse(Vector2 at, bool pressed = false, bool released = false)
        {
            // A touch is sent just for the frame in which a press starts or ends; a plain hover
            // carries null.
            var touch = pressed || released ? new Touch(at, Vector2.Zero, pressed, released) : (Touch?)null;
            PointerInput.Current.Submit(new FrameInput { Hover = at, Touch = touch });
            ui.Frames();
        }
    }

    [Fact]
    public void A_step_that_moves_on_by_itself_never_shows_its_content()
    {
        BaseTutorialController step = null!;
        var flow = new Flow();
        using var ui = new TestUi(m => step = Build(m, flow, autoContinue: true));
        step.ShowAsync(ui.Ui.GetContext(), flow);
        ui.Frames(2);

        // Inactive content together with exactly one step shows that the flow moved on without the
        // text being displayed.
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
        // Matches the 300 by 88 of the fight button; no position is set for the area here.
        Layout.Rect(area).SizeDelta = new(300, 88);
        area.Attach(new HitArea());
        area.Attach(new RedirectButtonArea());
        step.Add(area);
        ui.TutorialLayer.SceneObject.Add(step);
        // Has to be set before ShowAsync receives the flow, because SceneObject returns it and it
        // is null until then.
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
