/*
 * Tests the UI manager itself: unknown ids, flows, blocking messages, wrong properties, and the
 * order of calls when an area is shown, hidden and shown again. Probe areas write their callbacks
 * to the shared log, and Probes.Record adds the shown and hidden signals to it. The expected lists
 * are compared whole, so an extra, missing or moved call fails the test.
 */
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.Tests.Ui.Manager;

public sealed class UIManagerTests
{
    private readonly List<string> log = [];

    [Fact]
    public void An_unknown_id_shows_nothing_silently_yet_its_hide_is_announced()
    {
        using var ui = new TestUi();
        var hidden = new List<string>();
        ui.Ui.OnAreaHidden += hidden.Add;

        var show = ui.Ui.ShowAsync("NoSuchArea");
        var hide = ui.Ui.HideAsync("NoSuchArea");

        // Both tasks are finished before any frame runs, so a caller awaiting an unknown area is
        // not left hanging.
        Assert.True(show.IsCompletedSuccessfully);
        Assert.True(hide.IsCompletedSuccessfully);
        Assert.Equal(["NoSuchArea"], hidden);
    }

    [Fact]
    public void Asking_whether_an_unknown_area_is_visible_logs_it()
    {
        using var ui = new TestUi();

        Assert.False(ui.Ui.IsAreaVisible("NoSuchArea"));

        Assert.Equal(["UIManager: Cannot find UIArea with id: NoSuchArea"], ui.TakeLoggedErrors());
    }

    [Fact]
    public void A_flow_stays_the_active_one_of_its_type_until_it_ends()
    {
        using var ui = new TestUi();
        var first = new ProbeFlow();

        Assert.Same(first, ui.Ui.CreateFlow(first));
        // While one flow of a type is active, a second of that type is dropped and the caller gets
        // the first back.
        Assert.Same(first, ui.Ui.CreateFlow(new ProbeFlow()));
        ui.Ui.EndFlow<ProbeFlow>();
        Assert.Null(ui.Ui.GetActiveFlow<ProbeFlow>());
        // Ending the flow frees its type, so this call makes a new instance.
        Assert.NotSame(first, ui.Ui.CreateFlow<ProbeFlow>());
    }

    [Fact]
    public void A_blocking_message_ends_only_after_its_close_button_was_pressed()
    {
        using var ui = new TestUi(CommonDialogs.AddTo);
        var closed = ui.Ui.ShowMessageBlocking("The docks are yours.");
        ui.Frames(12);
        // The frames alone must not end the task; only the press on the close button does.
        Assert.False(closed.IsCompleted);

        ui.Tap("DialogLayer/MessageDialog/Frame/Body/MessageDialogCloseButton");
        ui.Frames(2);

        Assert.True(closed.IsCompletedSuccessfully);
    }

    [Fact]
    public void Properties_of_the_wrong_type_are_logged_and_the_game_goes_on()
    {
        using var ui = new TestUi(CommonDialogs.AddTo);

        // These properties belong to another dialog. The mismatch must end as one logged error,
        // with no exception reaching the caller.
        ui.Ui.Show("MessageDialog", new YesNoDialog.Properties { Message = "?" });
        ui.Frames();

        Assert.Single(ui.TakeLoggedErrors());
    }

    [Fact]
    public void A_panel_shown_again_with_the_same_properties_is_left_alone()
    {
        using var ui = new TestUi(m => Probes.Panel(m, log, "HUD"));
        var same = new ProbeProperties("cash");
        ui.Ui.Show("HUD", same);
        ui.Ui.Show("HUD", same);
        ui.Ui.Show("HUD", new ProbeProperties("cash"));
        ui.Frames();

        // Three shows give two entries: the repeat with the same object is skipped, while a new
        // object with the same text counts as a change.
        Assert.Equal(["HUD.OnShow", "HUD.OnShow"], log);
    }

    [Fact]
    public void A_first_show_initialises_before_filling_and_a_show_without_properties_keeps_the_last()
    {
        ProbeDialog dialog = null!;
        using var ui = new TestUi(m => dialog = Probes.Dialog(m, log, "A"));
        Probes.Record(log);
        ui.Ui.Show("A", new ProbeProperties("first"));
        ui.Ui.Hide("A", immediately: true);
        ui.Ui.Show("A");
        ui.Frames();

        // Init runs once, ahead of the first OnShow. The second show starts again at OnShow, as
        // the area is already initialised.
        Assert.Equal(["A.Init", "A.OnShow", "A.OnShowComplete", "Shown A", "A.OnHide", "Hidden A", "A.OnShow", "A.OnShowComplete", "Shown A"], log);
        // The second show passed no properties, so the ones from the first are still in use.
        Assert.Equal("first", dialog.Seen);
    }

    /// <summary>
    /// Both tasks are already complete, so starting and ending this flow needs no frames.
    /// </summary>
    private sealed class ProbeFlow : IUIFlowControl
    {
        public bool Interruptable => true;

        public Task StartFlow() => Task.CompletedTask;

        public Task EndFlow() => Task.CompletedTask;
    }
}
