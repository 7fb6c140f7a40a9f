/*
 * Gives the upgrade tests a booted game with a chosen crew, and wraps taps, waits and lookups of
 * the dialog's tabs. Open writes a profile to the game's data folder before the first scene loads,
 * waits for the menu and shows the dialog. Tests then call the tap helpers, each of which runs the
 * virtual clock at least one frame, and read the state through the properties. Restart carries the
 * saved files into a second game and ends the first, so the old screen must not be used after it.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Screens.Upgrade.Awaken;
using PortKelm.Game.Screens.Upgrade.Casino;
using PortKelm.Game.Screens.Upgrade.Dialog;
using PortKelm.Game.Screens.Upgrade.Level;
using PortKelm.Game.Screens.Upgrade.Rank;
using PortKelm.Game.Screens.Upgrade.Tabs;
using PortKelm.Game.Tests.App;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Tests.Screens.Upgrade;

/// <summary>
/// The real game booted on a crew of its own, with the upgrade dialog open. Everything is done by taps on
/// what is on screen; the dialog's objects are only read.
/// </summary>
internal sealed class UpgradeScreen : IDisposable
{
    /// <summary>
    /// Reached through Open and Restart alone; it leaves the game on the landing page with the
    /// dialog still closed.
    /// </summary>
    private UpgradeScreen(TestGame game)
    {
        Game = game;
        Game.RunUntil(() => Game.State == "Menu");
        Game.Runner.RunFor(1);
    }

    public TestGame Game { get; }

    /// <summary>
    /// Asked of the running game at each read, so changes a test makes here reach the live profile
    /// and not a copy held by this class.
    /// </summary>
    public IUser User => Game.Ui.GetContext().User!;

    public UpgradeDialogController Dialog => (UpgradeDialogController)((UIManager)Game.Ui).GetController(UpgradeDialogController.AreaId)!;

    public CasinoExchangeDialogController Casino => (CasinoExchangeDialogController)((UIManager)Game.Ui).GetController(CasinoExchangeDialogController.AreaId)!;

    public CasinoExchangeDialogView CasinoView => Casino.GetComponent<CasinoExchangeDialogView>()!;

    public UpgradeDialogLevelTab LevelTab => Tab<UpgradeDialogLevelTab>();

    public UpgradeDialogRankTab RankTab => Tab<UpgradeDialogRankTab>();

    public UpgradeDialogAwakenedTab AwakenTab => Tab<UpgradeDialogAwakenedTab>();

    /// <summary>Boots on a lived-in profile with these units and items, plenty of cash, and opens the dialog.</summary>
    public static UpgradeScreen Open(IEnumerable<UnitInfo> units, IReadOnlyDictionary<string, int>? items = null, bool test = false)
    {
        var list = units.ToList();
        // The profile must be written in beforeBoot: by then the platform with the data folder is
        // installed, and the Boot scene has not yet been loaded.
        var screen = new UpgradeScreen(new TestGame(beforeBoot: () => Write(list, items ?? new Dictionary<string, int>(), test)));
        screen.Show();
        return screen;
    }

    /// <summary>Boots again on a copy of this game's data folder, as the player starting the game anew.</summary>
    public UpgradeScreen Restart()
    {
        // The files are copied aside first because disposing the game deletes its data folder, and
        // the next game makes a new one. Disposing also checks the first game for errors.
        var copy = Directory.CreateTempSubdirectory("portkelm-restart-").FullName;
        Copy(Game.DataFolder, copy);
        Game.Dispose();
        try
        {
            // No profile is written here, so what the new game loads is what the old one had
            // saved. Show has to be called if the dialog is wanted.
            return new UpgradeScreen(new TestGame(prepareDataFolder: folder => Copy(copy, folder)));
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    public static UnitInfo Unit(int id, string kind, int star, int level, int awakening = 0) =>
        new() { Id = id, PrototypeId = kind, Star = star, Level = level, AwakeningState = awakening };

    /// <summary>Opens the dialog from the landing's upgrade button, or shows it again when it is open.</summary>
    public void Show()
    {
        // Showing an open dialog again lets it take in what a test has changed in the profile
        // since, such as a unit's level.
        if (Game.Ui.IsAreaVisible(UpgradeDialogController.AreaId))
        {
            Game.Ui.Show(UpgradeDialogController.AreaId);
        }
        else
        {
            Game.Tap("NavPanel", "Upgrade");
        }

        Game.Runner.RunFor(1);
        Assert.True(Game.Ui.IsAreaVisible(UpgradeDialogController.AreaId));
    }

    /// <summary>
    /// Throws when the grid has no such card, but a tap the dialog refuses passes in silence, so
    /// the caller has to check the outcome.
    /// </summary>
    public void TapUnit(int unitId) => TapCard(Dialog.Units.FindWidget(unitId)?.SceneObject, "unit " + unitId);

    public void TapItem(string itemId) => TapCard(Dialog.Items.FindWidget(itemId)?.SceneObject, "item " + itemId);

    public void TapTab(string buttonName) => Game.Tap(UpgradeDialogController.AreaId, buttonName);

    public void TapTarget() => Game.Tap(UpgradeDialogController.AreaId, "Target");

    /// <summary>Taps the action button of the tab on show.</summary>
    public void TapAction()
    {
        Game.TapOn(CurrentTab.ActionButton.SceneObject);
        // Half a second lets the confirmation dialog come up for Confirm or Cancel.
        Game.Runner.RunFor(0.5);
    }

    public void Confirm()
    {
        Game.Tap("ConfirmMessageDialog", "ConfirmButton");
        // Long enough for the action and its animation to end, after which the dialog is no longer
        // blocked.
        Game.Runner.RunFor(5);
    }

    public void Cancel()
    {
        Game.Tap("ConfirmMessageDialog", "ConfirmMessageDialogCancelButton");
        Game.Runner.RunFor(0.5);
    }

    /// <summary>
    /// Gives the raw text with its placeholders, such as {X}, which the caller has to fill in or
    /// cut off.
    /// </summary>
    public string Text(string key) => Game.Ui.GetContext().Text!.GetText(key);

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// Matches the controller's current id, so TapAction follows whichever tab was tapped last;
    /// Single throws unless exactly one tab fits.
    /// </summary>
    private UpgradeDialogTabSheet CurrentTab =>
        Dialog.GetComponent<TabController>()!.Tabs.OfType<UpgradeDialogTabSheet>().Single(t => t.TabId == Dialog.GetComponent<TabController>()!.CurrentId);

    /// <summary>
    /// Looks the tab up by type and not by the current id, so a tab can be read while another is on
    /// show.
    /// </summary>
    private T Tab<T>()
        where T : TabSheet => Dialog.GetComponent<TabController>()!.Tabs.OfType<T>().Single();

    private void TapCard(SceneObject? card, string what)
    {
        Game.TapOn(card ?? throw new InvalidOperationException($"The grid shows no card of {what}."));
        Game.Runner.RunFor(0.2);
    }

    private static void Write(List<UnitInfo> units, IReadOnlyDictionary<string, int> items, bool test)
    {
        var world = Profiles.World();
        var user = new User(DateTimeOffset.UnixEpoch);
        NewProfileSetup.InitNewUser(user, world);
        user.Id = "up123456";
        user.SC = 100_000;
        user.Test = test;
        // A new profile is met by the terms dialog, which would stand in the way of the menu.
        user.Consent.SetConsent(Consent.ConsentType.Terms, true);

        // Played far enough for the upgrade screen to open.
        foreach (var mission in world.storyMissions.Values.Where(m => m.Chapter == 0 || (m.Chapter == 1 && m.Mission <= 2)))
        {
            // Missions of one chapter share an entry, made at the first of them. All of chapter 0
            // is recorded and missions 1 and 2 of chapter 1, while mission 3 is left out.
            if (!user.Progress.Story.TryGetValue(mission.Chapter, out var chapter))
            {
                chapter = new SortedDictionary<Difficulty, AreaProgress> { [Difficulty.Normal] = new AreaProgress() };
                user.Progress.Story[mission.Chapter] = chapter;
            }

            chapter[Difficulty.Normal].Records[mission.MissionId] = new MissionResult(60);
        }
        // Drops whatever crew the new profile came with, so the grid holds only the test's units
        // and no team refers to a removed one.
        user.Units.Clear();
        user.Team.Clear();
        foreach (var unit in units)
        {
            user.Units[unit.Id] = unit;
        }

        foreach (var (id, amount) in items)
        {
            // Sets the amount and does not add to it; items of the new profile that are not named
            // here stay.
            user.Items[id] = amount;
        }

        // Every tutorial counts as done, so no mentor step covers the buttons the tests tap.
        user.Progress.FinishedTutorials.UnionWith(world.tutorial.Keys);
        UserProfileFile.Write(user);
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            // The path below the source is kept, so from/a/b becomes to/a/b, with the folder made
            // first.
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
