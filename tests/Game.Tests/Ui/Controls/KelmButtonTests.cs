/*
 * Checks how a KelmButton turns touches into registered actions: by length of press, by repeated
 * registration, while gray, and with its click sound. Each test puts one button named "Card" on
 * the panel layer, registers handlers and lets frames pass before touching it. Tap and Hold write
 * to a shared list that the tests compare afterwards. Short taps go through the test UI, while
 * Press feeds a longer touch to the pointer input step by step.
 */
using System.Numerics;
using PortKelm.Core.Audio;
using PortKelm.Core.Bus;
using PortKelm.Engine.Input;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;

namespace PortKelm.Game.Tests.Ui.Controls;

public sealed class KelmButtonTests
{
    private readonly List<string> runs = [];

    [Fact]
    public void A_long_press_runs_the_hold_action_and_not_the_tap()
    {
        KelmButton button = null!;
        using var ui = new TestUi(m => m.PanelLayer.SceneObject.Add((button = Buttons.Plain(key: null, "Card")).SceneObject));
        // The two conditions leave a gap: the click takes presses from 0 to 0.9 and the hold those
        // from 1 up. A press of 1.2 seconds thus lies outside the first and inside the second.
        button.RegisterAction(InteractionType.Click, Tap, new ActionCondition(0, 0.9f, 0, float.PositiveInfinity, true));
        button.RegisterAction(InteractionType.Hold, Hold, new ActionCondition(1, float.PositiveInfinity, 0, float.PositiveInfinity, true));
        ui.Frames();

        Press(ui, button, seconds: 1.2);

        Assert.DoesNotContain("tap", runs);
        Assert.Contains("hold", runs);
    }

    [Fact]
    public void A_method_registered_twice_with_one_condition_runs_once()
    {
        KelmButton button = null!;
        using var ui = new TestUi(m => m.PanelLayer.SceneObject.Add((button = Buttons.Plain(key: null, "Card")).SceneObject));
        button.RegisterAction(InteractionType.Click, Tap, onlyOnInteractable: true);
        button.RegisterAction(InteractionType.Click, Tap, onlyOnInteractable: true);
        // Differs from the two above only in its condition, and so counts as a registration of its
        // own. One tap gives two runs: one for the equal pair and one for this.
        button.RegisterAction(InteractionType.Click, Tap, onlyOnInteractable: false);
        ui.Frames();

        ui.Tap("PanelLayer/Card");

        Assert.Equal(["tap", "tap"], runs);
    }

    [Fact]
    public void A_protected_button_ignores_clicks_for_two_seconds_after_turning_gray()
    {
        KelmButton button = null!;
        using var ui = new TestUi(m => m.PanelLayer.SceneObject.Add((button = Buttons.Plain(key: null, "Card")).SceneObject));
        button.GrayClickProtection = true;
        // Registered to run on a gray button too, so that only the protection can be what swallows
        // the first tap.
        button.RegisterAction(InteractionType.Click, Tap, onlyOnInteractable: false);
        ui.Frames();
        button.SetGray(true, active: true);

        ui.Tap("PanelLayer/Card");
        // Passes the two seconds by a small margin; the single "tap" expected below comes from the
        // second tap.
        ui.Runner.RunFor(2.1);
        ui.Tap("PanelLayer/Card");

        Assert.Equal(["tap"], runs);
    }

    [Fact]
    public void A_click_asks_for_the_button_s_sound_and_names_no_path()
    {
        KelmButton button = null!;
        using var ui = new TestUi(m => m.PanelLayer.SceneObject.Add((button = Buttons.Plain(key: null, "Card")).SceneObject));
        button.ClickClipName = "Coins";
        button.RegisterAction(InteractionType.Click, Tap, onlyOnInteractable: true);
        var sent = new List<(string, string?)>();
        // Both arguments are recorded, so the assert covers the missing path as well as the clip
        // name, and also that the signal is sent once.
        Signals.Get<UIButtonClickSignal>().AddListener((clip, path) => sent.Add((clip, path)));
        ui.Frames();

        ui.Tap("PanelLayer/Card");

        Assert.Equal([("Coins", null)], sent);
    }

    private static void Press(TestUi ui, KelmButton button, double seconds)
    {
        var corners = ((PortKelm.Engine.Canvas.RectTransform)button.Transform).WorldCorners();
        // Corners 0 and 2 lie diagonally opposite, so their average is the centre: (100, 200) and
        // (300, 260) give (200, 230).
        var at = new Vector2((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2);
        PointerInput.Current.Submit(new FrameInput { Touch = new Touch(at, Vector2.Zero, Pressed: true, Released: false) });
        ui.Frames();
        // Keeps submitting a touch that is neither pressed nor released, so the button sees one
        // unbroken press. The time is counted in runner steps, not by the wall clock: with a step
        // of 0.1, half a second takes about five turns.
        for (var held = 0.0; held < seconds; held += ui.Runner.FrameStep)
        {
            PointerInput.Current.Submit(new FrameInput { Touch = new Touch(at, Vector2.Zero, Pressed: false, Released: false) });
            ui.Frames();
        }

        PointerInput.Current.Submit(new FrameInput { Touch = new Touch(at, Vector2.Zero, Pressed: false, Released: true) });
        ui.Frames();
    }

    private Task Tap()
    {
        runs.Add("tap");
        return Task.CompletedTask;
    }

    private Task Hold()
    {
        // Notes only the first call, so the list holds one "hold" however often the action runs
        // during a press.
        if (!runs.Contains("hold"))
        {
            runs.Add("hold");
        }

        return Task.CompletedTask;
    }
}
