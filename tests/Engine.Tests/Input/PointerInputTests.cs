/*
 * Drives pointer input through a small interface and checks which object gets which events, and in
 * what order. UiFixture builds panels from a position and a size and feeds taps, drags or raw
 * frames to the input; probes attached to the panels write "name.event" to one log. The tests then
 * compare the whole log where order matters, or look for a single click where only the target
 * does.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Input;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;

namespace PortKelm.Engine.Tests.Input;

public sealed class PointerInputTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the log starts empty.
    /// </summary>
    private readonly List<string> log = [];

    [Fact]
    public void A_press_and_release_in_one_frame_is_a_click_with_enter_and_exit_around_it()
    {
        using var ui = new UiFixture();
        ui.Panel("Button", ui.Root.Owner, 100, 100, 200, 80).Attach(new TapProbe(log));

        ui.Tap(new Vector2(150, 120));

        Assert.Equal(["Button.Enter", "Button.Down", "Button.Up", "Button.Click", "Button.Exit"], log);
    }

    [Fact]
    public void Events_go_to_the_nearest_ancestor_that_handles_them()
    {
        using var ui = new UiFixture();
        var button = ui.Panel("Button", ui.Root.Owner, 100, 100, 200, 80);
        button.Attach(new TapProbe(log));
        // Lies within the button, from 110 to 150 both ways, so the tap at (120, 120) hits the
        // icon. It has no handler, and the event has to climb to the button.
        ui.Panel("Icon", button, 10, 10, 40, 40);

        ui.Tap(new Vector2(120, 120));

        Assert.Contains("Button.Click", log);
    }

    [Fact]
    public void Releasing_elsewhere_is_no_click()
    {
        using var ui = new UiFixture();
        ui.Panel("Button", ui.Root.Owner, 100, 100, 200, 80).Attach(new TapProbe(log));

        // The button ends at (300, 180), so the release is well outside it. Up still goes to the
        // button that was pressed, after its Exit, but no Click follows.
        ui.Drag(new Vector2(150, 120), new Vector2(900, 700));

        Assert.Equal(["Button.Enter", "Button.Down", "Button.Exit", "Button.Up"], log);
    }

    [Fact]
    public void A_drag_drops_on_the_target_before_it_ends_and_is_no_click()
    {
        using var ui = new UiFixture();
        ui.Panel("Card", ui.Root.Owner, 100, 100, 100, 100).Attach(new PointerProbe(log));
        ui.Panel("Slot", ui.Root.Owner, 600, 100, 100, 100).Attach(new PointerProbe(log));

        ui.Drag(new Vector2(150, 150), new Vector2(650, 150));

        // Card, which was pressed, keeps receiving Drag and Up after the pointer has left it,
        // while Slot gets only Enter, Drop and Exit. Drop comes before EndDrag, so the target can
        // act while the drag is still on.
        Assert.Equal(
            ["Card.Enter", "Card.Down", "Card.BeginDrag", "Card.Drag", "Card.Exit", "Card.Drag", "Slot.Enter", "Card.Up", "Slot.Drop", "Card.EndDrag", "Slot.Exit"],
            log);
    }

    [Fact]
    public void The_canvas_sorted_in_front_takes_the_tap_unless_it_is_switched_off()
    {
        using var ui = new UiFixture();
        var back = ui.Panel("Back", ui.Root.Owner, 0, 0, 400, 400);
        back.Attach(new TapProbe(log));
        var overlay = ui.Panel("Overlay", ui.Root.Owner, 0, 0, 400, 400);
        var nested = overlay.Attach(new UiCanvas { SortingOrder = 5 });
        overlay.Attach(new TapProbe(log));
        // Puts the overlay behind Back in sibling order, so only the sorting order of its own
        // canvas can win it the first tap.
        overlay.SetAsFirstSibling();

        ui.Tap(new Vector2(200, 200));
        // Without its canvas in front the overlay loses the second tap to Back, though its probe
        // is still attached.
        nested.Enabled = false;
        ui.Tap(new Vector2(200, 200));

        Assert.Equal(["Overlay.Click", "Back.Click"], log.Where(e => e.EndsWith("Click", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_group_that_lets_the_pointer_through_passes_taps_to_what_lies_beneath()
    {
        using var ui = new UiFixture();
        ui.Panel("Back", ui.Root.Owner, 0, 0, 400, 400).Attach(new TapProbe(log));
        var copy = ui.Panel("DragCopy", ui.Root.Owner, 0, 0, 400, 400);
        copy.Attach(new TapProbe(log));
        // The copy was added last and covers Back completely; without this group it would take the
        // tap.
        copy.Attach(new CanvasGroup { BlocksPointer = false });

        ui.Tap(new Vector2(200, 200));

        Assert.Contains("Back.Click", log);
        Assert.DoesNotContain("DragCopy.Click", log);
    }

    [Fact]
    public void A_non_interactable_group_still_delivers_events_and_greys_its_selectables()
    {
        using var ui = new UiFixture();
        var panel = ui.Panel("Panel", ui.Root.Owner, 0, 0, 400, 400);
        // Set on the parent, so the button has to pick it up from an ancestor. It changes how the
        // selectable looks and its state, not where events go.
        panel.Attach(new CanvasGroup { Interactable = false });
        var button = ui.Panel("Button", panel, 100, 100, 100, 100);
        var selectable = button.Attach(new Selectable());
        button.Attach(new TapProbe(log));

        ui.Tap(new Vector2(150, 150));

        Assert.Contains("Button.Click", log);
        Assert.Equal(SelectionState.Disabled, selectable.State);
        Assert.Equal(new SkiaSharp.SKColor(0x0d, 0x0b, 0x18), button.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Taps_off_the_interface_reach_the_world_picker()
    {
        using var ui = new UiFixture();
        ui.Panel("Hud", ui.Root.Owner, 0, 0, 400, 100);
        // Added to the scene and not under the canvas, so a tap can reach it only through the
        // world picker.
        var unit = ui.Canvas.SceneObject.Scene!.Add(new SceneObject("Unit"));
        unit.Attach(new TapProbe(log));
        PointerInput.Current.WorldPicker = new FixedPicker(unit);

        ui.Tap(new Vector2(100, 50));
        // Read between the taps, because the second one, off the Hud, turns it false.
        var overUi = PointerInput.Current.IsPointerOverUi;
        ui.Tap(new Vector2(900, 600));

        Assert.True(overUi);
        Assert.False(PointerInput.Current.IsPointerOverUi);
        Assert.Contains("Unit.Click", log);
    }

    [Fact]
    public void A_hovering_mouse_enters_and_leaves_without_a_press_and_the_back_key_is_read_for_one_frame()
    {
        using var ui = new UiFixture();
        ui.Panel("Button", ui.Root.Owner, 100, 100, 200, 80).Attach(new TapProbe(log));

        ui.Input(new FrameInput { Hover = new Vector2(150, 120), Back = true });
        // Has to be read before the next frame of input, which clears it.
        var back = PointerInput.Current.BackPressed;
        ui.Input(new FrameInput { Hover = new Vector2(900, 900) });

        Assert.True(back);
        Assert.False(PointerInput.Current.BackPressed);
        Assert.Equal(["Button.Enter", "Button.Exit"], log);
    }

    [Fact]
    public void A_press_selects_its_selectable_and_a_press_elsewhere_deselects_it()
    {
        using var ui = new UiFixture();
        var first = ui.Panel("First", ui.Root.Owner, 0, 0, 100, 100).Attach(new Selectable());
        // Has no Selectable, so a press on it selects nothing new and must still clear the old
        // selection.
        ui.Panel("Empty", ui.Root.Owner, 500, 0, 100, 100);

        ui.Tap(new Vector2(50, 50));
        var selected = first.IsSelected;
        ui.Tap(new Vector2(550, 50));

        Assert.True(selected);
        Assert.False(first.IsSelected);
    }

    private sealed class FixedPicker(SceneObject target) : IWorldPicker
    {
        /// <summary>
        /// Answers with the same object for any point, so the test needs no camera or collider.
        /// </summary>
        public SceneObject? Pick(Vector2 screenPoint) => target;
    }
}
