/*
 * Tests the value displays: plain bars, multi-step bars, number labels and the health bar. Each
 * test gets its own engine context, a headless runner and a root object in a loaded scene, to
 * which it adds its display. Bar creates a bar under that root and writes its start, display and
 * end events to a shared list. Fills are not awaited; the test moves time on through the runner
 * and then looks at the task, the events or the displayed value.
 */
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Widgets.Values;

namespace PortKelm.Game.Tests.Ui.Widgets.Values;

public sealed class ValueBarTests : IDisposable
{
    private readonly EngineContext context = EngineContext.Create();
    private readonly HeadlessRunner runner;
    private readonly SceneObject root = Layout.Element("Root");
    private readonly List<string> events = [];

    public ValueBarTests()
    {
        runner = new HeadlessRunner(context);
        context.Scenes.Register("Bars", scene => scene.Add(root));
        // The load is not awaited; the frame after it lets the scene take in the root before a
        // test adds to it.
        _ = context.Scenes.LoadAsync("Bars");
        runner.RunFrames(1);
    }

    [Fact]
    public void An_instant_value_draws_at_once_between_its_start_and_end()
    {
        var bar = Bar();

        _ = bar.SetValue(50, 100, instant: true);

        // No frame runs after SetValue, so all three events must be raised during the call itself.
        // 50 of 100 is displayed as 0.5.
        Assert.Equal(["start", "display 0.5", "end"], events);
        Assert.Equal(0.5f, bar.DisplayedValue);
        // Without a maximum there is no fraction to compute, and the bar ends full whatever the
        // value, here 7.
        _ = bar.SetValue(7, ValueController.NoMaximum, instant: false);
        runner.RunFor(2);
        Assert.Equal(1f, bar.DisplayedValue);
    }

    [Fact]
    public void A_newer_value_stops_a_running_fill_which_still_ends()
    {
        var bar = Bar();
        var first = bar.SetValue(90, 100, instant: false);
        runner.RunFrames(3);

        // Interrupts the fill to 0.9 after three frames. Its task must still complete, or code
        // awaiting it would hang, and it must not write over 0.2 afterwards. The two "end" events
        // are one for each value.
        _ = bar.SetValue(20, 100, instant: true);
        runner.RunFor(2);

        Assert.True(first.IsCompleted);
        Assert.Equal(0.2f, bar.DisplayedValue);
        Assert.Equal(2, events.Count(e => e == "end"));
    }

    [Fact]
    public void A_fill_on_a_hidden_bar_waits_until_it_is_shown()
    {
        var bar = Bar();
        bar.SceneObject.SetActive(false);
        var fill = bar.DisplayValueSmoothAsync(1, linear: true);
        // A full second passes while the bar is hidden and the fill does not complete; the same
        // second is enough once it is shown.
        runner.RunFor(1);
        Assert.False(fill.IsCompleted);

        bar.SceneObject.SetActive(true);
        runner.RunFor(1);

        Assert.True(fill.IsCompleted);
        Assert.Equal(1f, bar.DisplayedValue);
    }

    [Fact]
    public void A_multi_step_fill_runs_its_steps_in_order_and_eases_the_last()
    {
        var bar = Bar<MultiStepBarValueController>();
        var completed = new List<(int, bool)>();
        bar.OnStepCompleted += (i, last) => completed.Add((i, last));
        var started = context.Clock.Time;
        double? firstStep = null;
        // Keeps the time of the first completed step; later steps leave it as it is.
        bar.OnStepCompleted += (i, _) => firstStep ??= context.Clock.Time - started;

        // Each step gives start, end and maximum, so the bar fills from 0.3, fills again from 0
        // and stops at 0.4. The flag passed to OnStepCompleted is true for the last step alone.
        var fill = bar.SetValuesAsync([new(0.3f, 1, 1), new(0, 1, 1), new(0, 0.4f, 1)]);
        runner.RunFor(5);

        Assert.True(fill.IsCompleted);
        Assert.Equal([(0, false), (1, false), (2, true)], completed);
        Assert.InRange(firstStep!.Value, 0.2, 0.3);
        Assert.Equal(0.4f, bar.DisplayedValue, 3);
    }

    /// <summary>
    /// A full value of -1 leaves out the maximum. Decimals appear when there are some, so 12.5
    /// keeps its digit and 3 stays "3".
    /// </summary>
    [Theory]
    [InlineData(2500, -1, "2 500")]
    [InlineData(1500, 2000, "1 500 / 2 000")]
    [InlineData(12.5f, -1, "12.5")]
    [InlineData(3, -1, "3")]
    public void A_number_display_groups_digits_and_shows_its_maximum(float current, float full, string shown)
    {
        var label = Layout.Element("Label").Attach(new Label());
        root.Add(label.SceneObject);
        var display = label.SceneObject.Attach(new TextValueController { Text = label });

        _ = display.SetValue(current, full, instant: true);

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void Damage_shows_a_fading_band_and_healing_a_fading_band_of_its_own()
    {
        var renderer = new SceneObject("Health").Attach(new SpriteRenderer());
        root.Add(renderer.SceneObject);
        var health = renderer.SceneObject.Attach(new HealthBarController { Image = renderer });
        runner.RunFrames(1);
        health.ResetHealth(1);

        // From full health, 60 of 100 sets the health to 0.6 at once and shows the lost 0.4 as the
        // injury band. The band is partly gone after half a second and must be exactly 0 after one
        // and a half.
        health.SetHealthSmart(60, 100, instant: false);
        Assert.Equal(0.6f, renderer.Material.GetFloat(Material.Health), 3);
        Assert.Equal(0.4f, renderer.Material.GetFloat(Material.Injury), 3);
        runner.RunFor(0.5);
        Assert.InRange(renderer.Material.GetFloat(Material.Injury), 0.1f, 0.3f);
        runner.RunFor(1);
        Assert.Equal(0f, renderer.Material.GetFloat(Material.Injury));

        // Healing from 60 to 80 shows the gained 0.2 in the recovery band, separate from injury;
        // the health itself is read after the band has had time to run.
        health.SetHealthSmart(80, 100, instant: false);
        Assert.Equal(0.2f, renderer.Material.GetFloat(Material.Recovery), 3);
        runner.RunFor(1.5);
        Assert.Equal(0.8f, renderer.Material.GetFloat(Material.Health), 3);
    }

    public void Dispose() => context.Dispose();

    private BarValueController Bar() => Bar<BarValueController>();

    private T Bar<T>()
        where T : BarValueController, new()
    {
        var element = Layout.Element("Bar");
        root.Add(element);
        var bar = element.Attach(new T());
        bar.OnStartDisplayValue += () => events.Add("start");
        bar.OnDisplayValue += v => events.Add("display " + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        bar.OnEndDisplayValue += () => events.Add("end");
        // The handlers are already attached, so an event raised during this first frame would also
        // land in the list.
        runner.RunFrames(1);
        return bar;
    }
}
