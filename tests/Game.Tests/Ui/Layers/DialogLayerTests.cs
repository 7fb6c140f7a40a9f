/*
 * Checks how the dialog layer stacks dialogs: which are drawn, which go to the background, their
 * sorting orders, the history and the shadow. Probe dialogs built by Probes stand in for real
 * ones; their overlay, modal and animation flags choose the case under test. Animated probes stay
 * in transition until the test calls Finish, which lets it place other shows and hides in the
 * middle of an animation. Frames must run between steps for the layer to catch up.
 */
using PortKelm.Game.Ui.Dialogs;

namespace PortKelm.Game.Tests.Ui.Layers;

public sealed class DialogLayerTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each one starts with an empty log.
    /// </summary>
    private readonly List<string> log = [];

    [Fact]
    public void A_full_dialog_hides_the_one_beneath_and_brings_it_back_with_a_fresh_signal()
    {
        ProbeDialog a = null!, b = null!;
        using var ui = new TestUi(m => (a, b) = (Probes.Dialog(m, log, "A"), Probes.Dialog(m, log, "B")));
        ui.Ui.Show("A");
        ui.Ui.Show("B");
        ui.Frames();
        Assert.True(a.InBackground);
        Assert.False(a.IsDrawn);

        // Recording begins only now, so "Shown A" can only come from A's return and not from its
        // first show.
        Probes.Record(log);
        ui.Ui.Hide("B");
        ui.Frames();

        Assert.False(a.InBackground);
        Assert.True(a.IsDrawn);
        Assert.Contains("Shown A", log);
    }

    [Fact]
    public void A_message_only_dims_what_is_beneath()
    {
        ProbeDialog a = null!, message = null!;
        // M is an overlay, so unlike a full dialog it leaves A drawn and out of the background.
        using var ui = new TestUi(m => (a, message) = (Probes.Dialog(m, log, "A"), Probes.Dialog(m, log, "M", overlay: true, modal: true)));
        ui.Ui.Show("A");
        ui.Ui.Show("M");
        ui.Frames(40);

        Assert.False(a.InBackground);
        Assert.True(a.IsDrawn);
        Assert.True(message.IsDrawn);
    }

    [Fact]
    public void An_overlay_that_arrives_while_a_full_dialog_animates_in_leaves_that_dialog_on_screen()
    {
        ProbeDialog a = null!, b = null!, overlay = null!;
        using var ui = new TestUi(m =>
        {
            a = Probes.Dialog(m, log, "MissionEnd");
            // Animated, so it is still coming in when the overlay arrives two calls later.
            b = Probes.Dialog(m, log, "Summary", animated: true);
            overlay = Probes.Dialog(m, log, "Message", overlay: true);
        });
        ui.Ui.Show("MissionEnd");
        ui.Frames();
        ui.Ui.Show("Summary");
        ui.Ui.Show("Message");
        ui.Frames();

        // Summary finishes coming in while Message lies over it. When Message goes, Summary must
        // be the one on screen, with MissionEnd still in the background.
        Probes.In(b).Finish();
        ui.Frames();
        ui.Ui.Hide("Message");
        ui.Frames();

        Assert.True(a.InBackground);
        Assert.False(b.InBackground);
        Assert.True(b.IsDrawn);
    }

    [Fact]
    public void A_dialog_closed_while_it_animates_in_leaves_the_one_beneath_on_screen()
    {
        ProbeDialog a = null!, b = null!;
        using var ui = new TestUi(m => (a, b) = (Probes.Dialog(m, log, "A"), Probes.Dialog(m, log, "B", animated: true, animatedOut: true)));
        ui.Ui.Show("A");
        ui.Ui.Show("B");
        ui.Frames();

        // The hide arrives before B has finished coming in. The animations are then ended in
        // order, in before out, and B must leave both the screen and the history without having
        // sent A to the background.
        ui.Ui.Hide("B");
        ui.Frames();
        Probes.In(b).Finish();
        ui.Frames();
        Probes.Out(b).Finish();
        ui.Frames();

        Assert.False(a.InBackground);
        Assert.True(a.IsDrawn);
        Assert.Equal(["A"], ui.Ui.DialogLayer.History.Select(d => d.Id));
    }

    [Fact]
    public void Sorting_orders_lift_modal_dialogs_and_leave_room_for_the_shadow_under_the_top()
    {
        using var ui = new TestUi(m =>
        {
            Probes.Dialog(m, log, "A", overlay: true);
            Probes.Dialog(m, log, "B", overlay: true, modal: true);
            Probes.Dialog(m, log, "C", overlay: true);
        });
        ui.Ui.Show("A");
        ui.Ui.Show("B");
        ui.Ui.Show("C");
        ui.Frames();

        // The modal B is lifted to 102. C is not modal but still has to lie above B, and gets 104,
        // which leaves 103 free for the shadow directly under the top dialog.
        Assert.Equal([1, 102, 104], ui.Ui.DialogLayer.History.Select(d => d.SortingOrder));
        Assert.Equal(103, ui.Find("DialogLayer/Shadow").GetComponent<PortKelm.Engine.Canvas.UiCanvas>()!.SortingOrder);
    }

    [Fact]
    public void Showing_a_visible_dialog_again_only_moves_it_to_the_top()
    {
        ProbeDialog a = null!;
        using var ui = new TestUi(m => { a = Probes.Dialog(m, log, "A", overlay: true); Probes.Dialog(m, log, "B", overlay: true); });
        ui.Ui.Show("A", new ProbeProperties("first"));
        ui.Ui.Show("B");
        ui.Frames();
        // Cleared after the first shows, so that the log holds only what the second show of A
        // causes.
        log.Clear();

        ui.Ui.Show("A", new ProbeProperties("second"));
        ui.Frames();

        // A was already visible, so the new properties are not passed on and none of its callbacks
        // run.
        Assert.Equal("first", a.Seen);
        Assert.Empty(log);
        Assert.Equal("A", ui.Ui.DialogLayer.History[^1].Id);
    }

    [Fact]
    public void Hiding_everything_at_once_keeps_the_loading_screen_up()
    {
        using var ui = new TestUi(m => { CommonDialogs.AddTo(m); Probes.Dialog(m, log, "A"); });
        _ = ui.Ui.ShowLoadingSceen();
        ui.Ui.Show("A");
        ui.Frames(20);

        ui.Ui.HideAll(immediately: true);
        ui.Frames();

        Assert.True(ui.Ui.IsAreaVisible("LoadingScreen"));
        Assert.False(ui.Ui.IsAreaVisible("A"));
        Assert.Equal(0, ui.Ui.DialogLayer.ShadowCount);
        // The loading screen is still up at this point, yet the history is empty: it is not
        // counted among the dialogs there.
        Assert.Empty(ui.Ui.DialogLayer.History);
    }

    [Fact]
    public void The_shadow_takes_taps_under_a_dialog_and_lets_them_through_once_it_is_hidden_at_once()
    {
        var clicks = 0;
        using var ui = new TestUi(m =>
        {
            var under = Probes.Panel(m, log, "Under");
            var button = PortKelm.Game.Ui.Kit.Buttons.Plain(key: null, "Go");
            Probes.Object(under).Add(button.SceneObject);
            PortKelm.Game.Ui.Kit.Layout.Rect(button.SceneObject).Fill(400);
            button.RegisterAction(PortKelm.Game.Ui.Controls.InteractionType.Click, Count, onlyOnInteractable: true);
            Probes.Dialog(m, log, "M", overlay: true, modal: true);
        });
        ui.Ui.Show("Under");
        ui.Ui.Show("M");
        ui.Frames(40);
        // The tap aims at the button's place, but the shadow under M lies above it and takes the
        // tap.
        ui.Tap("PanelLayer/Under/Go");
        Assert.Equal(0, clicks);

        // With the dialog hidden at once, the shadow has to stop taking taps as well, or the panel
        // would stay dead to the player.
        ui.Ui.Hide("M", immediately: true);
        ui.Frames();
        ui.Tap("PanelLayer/Under/Go");

        Assert.Equal(1, clicks);

        Task Count()
        {
            clicks++;
            return Task.CompletedTask;
        }
    }
}
