/*
 * Plays through the gear selection dialog, which opens from a slot on the army screen, and through
 * the gear info panel, both on its own and inside that dialog. A test picks loose or worn pieces
 * from the user's data, opens a slot, taps cards and buttons, and runs the game so that the
 * dialogs can follow. It then checks the user's data, the listed cards and the panels against each
 * other. Helpers at the end find the controllers and cards, and carry a data folder from one game
 * to the next to prove that a change was saved.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Engine.Input;
using PortKelm.Game.Screens.Army;
using PortKelm.Game.Screens.Gear.Filter;
using PortKelm.Game.Screens.Gear.Info;
using PortKelm.Game.Screens.Gear.Selection;
using PortKelm.Game.Tests.Screens.Army;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Signals;
using PortKelm.Rules.Data.Units;
using static PortKelm.Game.Tests.Screens.Army.ArmyScreenTests;

namespace PortKelm.Game.Tests.Screens.Gear;

public sealed class GearSelectionTests
{
    private const string Selection = GearSelectionDialogController.AreaId;

    [Fact]
    public void Set_counts_keep_to_one_line_and_the_change_column_is_headed_only_while_a_piece_is_weighed()
    {
        using var game = Open();
        OpenSlot(game, 1);
        var dialog = ((Engine.Scenes.Component)Dialog(game)).SceneObject;
        var ifWorn = dialog.GetComponentsInChildren<Engine.Widgets.Label>().Single(l => l.SceneObject.Name == "IfWornHead");

        var counts = dialog.GetComponentsInChildren<Engine.Widgets.Label>().Where(l => l.SceneObject.Name == "CountLabel").ToList();
        // Needed because the check over all labels would also pass on an empty list.
        Assert.NotEmpty(counts);
        Assert.All(counts, c => Assert.Single(c.Layout.Lines));
        Assert.False(ifWorn.Enabled);

        // Weighing a loose piece is what switches the heading on; until then its label exists but
        // is disabled.
        TapCard(game, Loose(game, slot: 1).First().Id);
        Assert.True(ifWorn.Enabled);
    }

    [Fact]
    public void Equipping_a_candidate_over_the_worn_piece_charges_its_removal_and_the_army_stats_follow_after_a_restart()
    {
        string saved;
        int best;
        // The block disposes the first game before the second one starts; only the piece's id and
        // the path of the copied folder outlive it.
        using (var game = Open())
        {
            var user = User(game);
            var leader = GangProfile.Leader(user);
            var worn = user.Gear[leader.EquippedGear[1]];
            // The highest grade among the loose pieces for slot 1, kept by id so that it can be
            // looked up again after the restart.
            best = Loose(game, slot: 1).OrderByDescending(g => g.Grade).First().Id;

            OpenSlot(game, 1);
            Assert.True(Panel(game, GearSelectionDialogLayout.UpperPanelId).CanvasShown);
            TapCard(game, best);
            Assert.Equal(best, Dialog(game).CurrentGearWidget?.Definition?.Id);
            game.Tap(Selection, "EquipButton");
            game.Runner.RunFor(0.5);
            // The slot is occupied, so the tap on Equip first brings up a dialog asking for the
            // price of taking the worn piece off.
            game.Tap("ConfirmMessageDialog", "PayButton");
            game.Runner.RunFor(1);

            Assert.Equal(best, leader.EquippedGear[1]);
            Assert.False(worn.IsEquipped);
            // The only charge is the removal cost for the grade of the piece that was worn;
            // putting the new one on adds nothing.
            Assert.Equal(GangProfile.SC - ServiceLocator.GetService<IGearTools>().GetUnequipCost(worn.Grade), user.SC);
            Assert.Equal(best, Dialog(game).SelectedGear?.Id);
            // The two pieces trade places: the list holds loose pieces, so the new one leaves it
            // and the old one joins it.
            Assert.DoesNotContain(ListedIds(game), id => id == best);
            Assert.Contains(worn.Id, ListedIds(game));
            // The panel's slots count from zero, so slot 1 of the unit is at index 0.
            Assert.Equal(best, ArmyScreenTests.Army(game).GetComponent<ArmyDialogView>()!.DetailPanel.GearSlots[0].Definition?.Id);
            saved = Copy(game.DataFolder);
        }

        // The second game starts on the copied files, so the equipped piece can only come from
        // what the first game saved.
        using var restarted = new TestGame(prepareDataFolder: folder => Restore(saved, folder));
        restarted.RunUntil(() => restarted.State == "Menu");
        Assert.Equal(best, GangProfile.Leader(User(restarted)).EquippedGear[1]);
    }

    [Fact]
    public void Taking_the_piece_off_empties_the_slot_and_lists_the_piece_again()
    {
        using var game = Open();
        var leader = GangProfile.Leader(User(game));
        // The id is taken before the tap, because the slot's entry is gone from the unit
        // afterwards.
        var worn = leader.EquippedGear[1];

        OpenSlot(game, 1);
        game.Tap(Selection, "UnequipButton");
        game.Runner.RunFor(1);

        Assert.False(leader.EquippedGear.ContainsKey(1));
        Assert.Null(Dialog(game).SelectedGear);
        Assert.False(Panel(game, GearSelectionDialogLayout.UpperPanelId).CanvasShown);
        Assert.Contains(worn, ListedIds(game));
        Assert.Null(ArmyScreenTests.Army(game).GetComponent<ArmyDialogView>()!.DetailPanel.GearSlots[0].Definition);
    }

    [Fact]
    public void A_fine_piece_is_sold_only_after_asking_and_leaves_the_stash()
    {
        using var game = Open();
        var user = User(game);
        // A grade above the limit is what brings up the question; a piece at or below it would not
        // suit this test.
        var fine = Loose(game, slot: 1).First(g => g.Grade > GearInfoDialogController.SellWithoutAskingMaxGrade);

        OpenSlot(game, 1);
        TapCard(game, fine.Id);
        game.Tap(Selection, "SellButton");
        game.Runner.RunFor(0.5);
        // After the first tap the piece must still be there, since only the confirmation may sell
        // it.
        Assert.True(user.Gear.ContainsKey(fine.Id));
        game.Tap("ConfirmMessageDialog", "ConfirmButton");
        game.Runner.RunFor(1);

        Assert.False(user.Gear.ContainsKey(fine.Id));
        Assert.Equal(GangProfile.SC + fine.Price, user.SC);
        Assert.Null(Dialog(game).CurrentGearWidget);
        Assert.DoesNotContain(fine.Id, ListedIds(game));
    }

    [Fact]
    public void Tapping_a_candidate_of_another_slot_moves_the_slot_there()
    {
        using var game = Open();
        var boots = Loose(game, slot: 3).First();

        OpenSlot(game, 1);
        TapCard(game, boots.Id);

        // The dialog was opened for slot 1 and follows the piece to slot 3. The leader wears
        // nothing there, so the upper panel is hidden while the candidate stays shown.
        Assert.Equal(3, Dialog(game).Slot);
        Assert.Null(Dialog(game).SelectedGear);
        Assert.False(Panel(game, GearSelectionDialogLayout.UpperPanelId).CanvasShown);
        Assert.True(Panel(game, GearSelectionDialogLayout.CandidatePanelId).CanvasShown);
    }

    [Fact]
    public void A_slot_toggle_turns_the_filter_on_saves_it_and_drops_the_candidate_it_hid()
    {
        using var game = Open();
        var weapon = Loose(game, slot: 1).First();

        OpenSlot(game, 1);
        TapCard(game, weapon.Id);
        // Switching slot 1 off also turns the filter on, and the weighed weapon no longer passes
        // it, so its panel has to go.
        game.Tap(Selection, "Slot1");

        Assert.Null(Dialog(game).CurrentGearWidget);
        Assert.False(Panel(game, GearSelectionDialogLayout.CandidatePanelId).CanvasShown);
        Assert.True(Dialog(game).GetComponent<GearSelectionDialogView>()!.FilterWidget.FilterActive.IsOn);
        Assert.False(GearFilterSetup.LoadFromPrefs().Slots[0]);
        Assert.DoesNotContain(ListedIds(game), id => User(game).Gear[id].Slot == 1);

        // Turning the filter off brings the weapon back into the list but leaves the saved slot
        // choice at false, so the choice outlasts the switch.
        game.Tap(Selection, "FilterActive");
        Assert.Contains(weapon.Id, ListedIds(game));
        Assert.False(GearFilterSetup.LoadFromPrefs().Slots[0]);
    }

    [Fact]
    public void The_comparison_after_a_display_only_unit_still_counts_the_gear_worn()
    {
        using var game = Open();
        var leader = GangProfile.Leader(User(game));
        // The shown unit is a copy of the leader under the prototype id, with a new empty gear
        // collection in place of the leader's own. Opening and hiding it must leave nothing behind
        // that the next comparison would use.
        game.Ui.Show(UnitInfoWidget.UnitInfoPanelId, new UnitDetailProperties { UnitInfo = new UnitInfo(leader) { Id = UnitInfoWidget.PrototypeUnitId, EquippedGear = [] } });
        game.Runner.RunFor(1);
        game.Ui.Hide(UnitInfoWidget.UnitInfoPanelId, immediately: true);
        game.Runner.RunFor(0.5);

        OpenSlot(game, 3);
        TapCard(game, Loose(game, slot: 3).First().Id);

        // Slot 3 is empty on the leader, so a piece put there should only add. A minus would mean
        // that the gear already worn was missing from one side of the comparison.
        var deltas = Dialog(game).SceneObject.GetComponentsInChildren<StatLineWidget>().Select(l => l.DeltaValue.Text).ToList();
        Assert.Contains(deltas, d => d.StartsWith('+'));
        Assert.DoesNotContain(deltas, d => d.StartsWith('-'));
    }

    [Fact]
    public void View_only_offers_sale_only_for_a_loose_piece_the_player_holds()
    {
        using var game = Open();
        var user = User(game);
        var worn = user.Gear[GangProfile.Leader(user).EquippedGear[1]];
        var loose = Loose(game, slot: 1).First();
        var preview = new GearInfo { Id = GearInfo.PREVIEW_ID, GearSetId = loose.GearSetId, Slot = 2, Grade = 1 };
        // The preview piece is built by hand, so its stats are worked out here before the panel
        // shows it. It is not added to the user's gear, which makes it the case of a piece not
        // held.
        ServiceLocator.GetService<IGearTools>().RecalculateGearStats(preview);

        // Only the first case is both held and loose. The worn piece fails on being worn, the
        // preview on not being held.
        foreach (var (gear, offered) in new[] { (loose, true), (worn, false), (preview, false) })
        {
            game.Ui.Show(GearDetailProperties.AreaId, new GearDetailProperties { Mode = GearDetailMode.ViewOnly, GearInfo = gear });
            game.Runner.RunFor(0.5);
            Assert.Equal(offered, Panel(game, GearDetailProperties.AreaId).SellButton.SceneObject.ActiveSelf);
            // Each round hides the panel, so the next piece is shown by a fresh opening.
            game.Ui.Hide(GearDetailProperties.AreaId, immediately: true);
            game.Runner.RunFor(0.2);
        }
    }

    [Fact]
    public void A_refused_equip_closes_the_dialog_but_tells_no_screen_of_a_change()
    {
        using var game = Open();
        var user = User(game);
        var leader = GangProfile.Leader(user);
        // A unit without gear, so slot 1 is surely free on it and the piece's present wearer is
        // someone else.
        var other = user.Units.Values.First(u => u.Id != leader.Id && u.EquippedGear.Count == 0);
        var worn = user.Gear[leader.EquippedGear[1]];
        var changes = new List<GearStateChanges>();
        // Listens before the panel opens, so a change reported at any point of the attempt would
        // be recorded.
        Signals.Get<UserGearChangedSignal>().AddListener((_, change) => changes.Add(change));

        game.Ui.Show(GearDetailProperties.AreaId, new GearDetailProperties { Mode = GearDetailMode.Inventory, GearInfo = worn, SelectedUnit = other });
        game.Runner.RunFor(0.5);
        game.Tap(GearDetailProperties.AreaId, "EquipButton");
        game.Runner.RunFor(1);
        game.TakeLoggedErrors();

        Assert.Empty(changes);
        // Neither side may have moved: the piece still names the leader, and the other unit's slot
        // stays empty.
        Assert.Equal(leader.Id, worn.EquippedBy);
        Assert.False(other.EquippedGear.ContainsKey(1));
        Assert.False(Panel(game, GearDetailProperties.AreaId).IsVisible);
    }

    [Fact]
    public void The_back_key_closes_the_selection_and_then_the_army_screen()
    {
        using var game = Open();
        OpenSlot(game, 1);
        TapCard(game, Loose(game, slot: 1)[0].Id);

        // Each press closes one layer: the first leaves the army screen standing, the second
        // closes that too.
        PressBack(game);
        Assert.False(game.Ui.IsAreaVisible(Selection));
        Assert.True(game.Ui.IsAreaVisible(ArmyDialogController.AreaId));

        PressBack(game);
        Assert.False(game.Ui.IsAreaVisible(ArmyDialogController.AreaId));
    }

    /// <summary>
    /// Needs the army screen to be showing, as it taps the slot there; slot 1 is the element
    /// GearSlot1.
    /// </summary>
    private static void OpenSlot(TestGame game, int slot)
    {
        game.Tap(ArmyDialogController.AreaId, "GearSlot" + slot);
        game.Runner.RunFor(1);
    }

    /// <summary>
    /// Hands the input one frame with Back set, then runs long enough for the closing to finish.
    /// </summary>
    private static void PressBack(TestGame game)
    {
        PointerInput.Current.Submit(new FrameInput { Back = true });
        game.Runner.RunFor(3);
    }

    private static GearSelectionDialogController Dialog(TestGame game) => (GearSelectionDialogController)((UIManager)game.Ui).GetController(Selection)!;

    /// <summary>
    /// The standalone panel has a controller of its own in the UI manager, while the upper and
    /// candidate panels are children of the selection dialog, told apart by Id. Inactive children
    /// are searched too, so a panel can be found in order to check that it is hidden.
    /// </summary>
    private static GearInfoDialogController Panel(TestGame game, string id) =>
        id == GearDetailProperties.AreaId
            ? (GearInfoDialogController)((UIManager)game.Ui).GetController(id)!
            : Dialog(game).SceneObject.GetComponentsInChildren<GearInfoDialogController>(includeInactive: true).First(p => p.Id == id);

    /// <summary>
    /// A new list on each call, in the dictionary's order and not sorted, so its first entry is
    /// merely some loose piece of that slot.
    /// </summary>
    private static List<GearInfo> Loose(TestGame game, int slot) => [.. User(game).Gear.Values.Where(g => !g.IsEquipped && g.Slot == slot)];

    /// <summary>
    /// Counts a piece as listed only when its section is open and its widget is active and filled.
    /// Pieces in a collapsed section are therefore left out, as are spare widgets.
    /// </summary>
    private static List<int> ListedIds(TestGame game) =>
        [.. Dialog(game).GetComponent<GearSelectionDialogView>()!.Sections.Values
            .Where(s => !s.Collapsed)
            .SelectMany(s => s.GearWidgets)
            .Where(w => w.SceneObject.ActiveSelf && w.Definition is not null)
            .Select(w => w.Definition!.Id)];

    /// <summary>
    /// The card must be on show, with every parent active; otherwise the search throws before
    /// anything is tapped.
    /// </summary>
    private static void TapCard(TestGame game, int gearId)
    {
        var card = Dialog(game).GetComponent<GearSelectionDialogView>()!.Sections.Values
            .SelectMany(s => s.GearWidgets)
            .First(w => w.SceneObject.ActiveInHierarchy && w.Definition?.Id == gearId);
        game.TapOn(card.SceneObject);
    }

    /// <summary>
    /// Copies the folder with its subfolders into a new temporary one. The caller owns the result
    /// until Restore deletes it.
    /// </summary>
    private static string Copy(string folder)
    {
        var copy = Directory.CreateTempSubdirectory("portkelm-saved-").FullName;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        return copy;
    }

    /// <summary>
    /// Writes the copy over whatever the folder holds, leaving other files alone, and then deletes
    /// the copy. One saved path can thus be restored only once.
    /// </summary>
    private static void Restore(string saved, string folder)
    {
        foreach (var file in Directory.EnumerateFiles(saved, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(folder, Path.GetRelativePath(saved, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }

        Directory.Delete(saved, recursive: true);
    }
}
