/*
 * Rebuilds the whole mission list and its drop window each time the dialog is shown. OnShow clears
 * the old rows, turns the story chapter or the dungeon into Row records, creates one MissionItem
 * for each, fills the drop rows through MissionDrops and scrolls to the target row. The mission
 * tables, IsMainStory and CurrentDifficulty are shared state: the row builders and OnShow set
 * them, and the drop methods read them afterwards, so rows must be built before drops.
 */
using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.Map.Missions.Shared;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Battle.Setup;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.Units;
using static PortKelm.Rules.Data.Profile.UserProgress;

namespace PortKelm.Game.Map.Missions.List;

/// <summary>
/// The missions of a story district at a difficulty, or of a side dungeon, one row each in the world's order,
/// beside a window of what they can drop. A playable row opens the team set-up.
/// </summary>
public sealed class MissionSelectionController : BaseDialogController<MissionSelectionView, MissionSelectionController.Properties>, IUIAreaController
{
    public const string AreaId = "MissionSelectionDialog";

    /// <summary>Children of the drop rows carrying this name stay when the rows are filled again.</summary>
    public const string DontClear = "DontClear";

    private MissionDrops? drops;

    public override bool NoShadow => true;

    public Difficulty CurrentDifficulty { get; private set; }

    public bool IsMainStory { get; private set; }

    public List<StoryMissionDefinition> MissionTable { get; private set; } = [];

    public List<DungeonMissionDefinition> DungeonMissionTable { get; private set; } = [];

    /// <summary>The row the list opened at.</summary>
    public int ScrollTarget { get; private set; }

    /// <summary>The rows of the last show, in the world's order.</summary>
    public IReadOnlyList<MissionItem> Rows => View.MissionButtons;

    /// <summary>
    /// Created on first use, because the context's world is needed, and then kept; later shows
    /// refill the same instance.
    /// </summary>
    public MissionDrops Drops => drops ??= new MissionDrops(Context!.World!);

    private string DistrictName => IsMainStory
        ? UiLookups.Text(Context!, "STR_MAP_DISTRICT_" + ShownProperties!.DistrictId)
        : UiLookups.Text(Context!, "STR_UI_GAME_MODE_NAME_" + ShownProperties!.BattleType.ToString().ToUpperInvariant());

    /// <summary>
    /// The static Equals copes with null on either side and otherwise uses Properties.Equals, so
    /// the same district and battle type at another difficulty reports no difference.
    /// </summary>
    bool IUIAreaController.PropertiesDifferent(IUIAreaProperties? properties) => !Equals(ShownProperties, properties);

    protected override void Init() => View.BackButton.RegisterAction(Ui.Controls.InteractionType.Click, Close, onlyOnInteractable: true);

    protected override void OnShow()
    {
        CurrentDifficulty = ShownProperties!.Difficulty;
        ClearRows();
        // Both tables are emptied because only one is filled below while SetSecondaryDrops passes
        // both on; a leftover table would mix a dungeon's drops into a story district's.
        MissionTable = [];
        DungeonMissionTable = [];
        // Set before anything else asks for it: the choice of rows, DistrictName and
        // SetPrimaryDrops all depend on it.
        IsMainStory = ShownProperties.BattleType.IsMainStory();
        var rows = IsMainStory ? StoryRows() : DungeonRows();
        _ = View.CurrencyBar.Show(DistrictName, Context!, ShownProperties.AreaSprite);
        ShowRows(rows);
        View.DropsWindow.SetActive(true);
        // The task is not awaited, yet it runs synchronously up to its first await, so the drops
        // are in place before the scroll; only the second layout pass comes a frame later.
        _ = SetDrops();
        ScrollToRow(ScrollTarget);
    }

    protected override void OnHide()
    {
        base.OnHide();
        View.CurrencyBar.Hide();
    }

    private void ClearRows()
    {
        foreach (var row in View.MissionButtons)
        {
            row.SceneObject.Destroy();
        }

        // The list is emptied along with the scene objects, since Rows exposes it and ScrollToRow
        // measures its entries.
        View.MissionButtons.Clear();
    }

    private List<Row> StoryRows()
    {
        var world = Context!.World!;
        var chapter = ShownProperties!.DistrictId;
        var availability = Context.User!.Progress.GetStoryAvailability(chapter, CurrentDifficulty, world);
        MissionTable = [.. world.Tools.ChapterMissionTable[chapter]];
        var factory = new BattleSetupFactory();
        // Missions and availability are paired by index, so the progress data must list the
        // chapter's missions in the same order and be at least as long.
        var rows = MissionTable
            .Select((mission, i) => new Row(factory.CreateFromStoryMission(Clock.UtcNow, mission, CurrentDifficulty, generateForUI: true), chapter, CurrentDifficulty, availability[i].Availability))
            .ToList();
        // Opens at the last mission that is unlocked but not cleared: Cleared, Cleared, Unlocked,
        // Locked gives 2. With no such row FindLastIndex returns -1, which is raised to 0, the top
        // of the list.
        ScrollTarget = Math.Max(0, rows.FindLastIndex(r => r.Availability == Availability.Unlocked));
        return rows;
    }

    private List<Row> DungeonRows()
    {
        var world = Context!.World!;
        var type = ShownProperties!.BattleType;
        var availability = Context.User!.Progress.GetDungeonAvailability(type, world);
        DungeonMissionTable = [.. world.dungeons[type].Missions];
        var factory = new BattleSetupFactory();
        ScrollTarget = 0;
        // Dungeon rows carry chapter 0 and Normal difficulty, as neither is part of a dungeon's
        // selection; availability is again matched by index.
        return
        [
            .. DungeonMissionTable.Select((mission, i) => new Row(factory.CreateFromDungeonMission(Clock.UtcNow, mission), 0, Difficulty.Normal, availability[i].Availability)),
        ];
    }

    private void ShowRows(List<Row> rows)
    {
        // The first mission's environment decides the backdrop for the whole list. If there are no
        // rows or the sprite cannot be loaded, the current backdrop stays.
        var environment = rows.Count > 0 ? rows[0].Mission.EnvironmentId : string.Empty;
        View.Backdrop.Sprite = Assets.TryLoad<Sprite>("Sprites/Backdrops/" + environment + "/far") ?? View.Backdrop.Sprite;
        foreach (var row in rows)
        {
            var item = View.MissionRow();
            View.MissionRows.Add(item.SceneObject);
            item.SceneObject.Name = "Mission" + row.Mission.Mission;
            item.Init(row.Mission, row.Chapter, row.Difficulty, Context!, row.Availability);
            View.MissionButtons.Add(item);
        }

        // Runs once after all rows are added, ahead of ScrollToRow, which reads their heights.
        MissionPieces.Relayout(View.MissionRows);
    }

    private void ScrollToRow(int index)
    {
        var spacing = View.MissionRows.GetComponent<Engine.Canvas.Layout.VerticalLayout>()?.Spacing ?? 0;
        // Sums the height and spacing of the rows before the target: for index 2, rows 100 high
        // and a spacing of 10, the offset is 220. Index 0 gives 0, and a missing vertical layout
        // counts as no spacing.
        var top = View.MissionButtons.Take(index).Sum(row => ((Engine.Canvas.RectTransform)row.Transform).Height + spacing);
        View.MissionScrollView.ScrollTo(new System.Numerics.Vector2(0, top));
    }

    // The drop rows lay out once at once and again a frame later, when the cards have taken their sizes.
    private async Task SetDrops()
    {
        // Primary drops come first because FillSecondary leaves out whatever the primary lists
        // hold at that moment.
        SetPrimaryDrops();
        SetSecondaryDrops();
        RefreshDropRows();
        await Clock.NextFrame();
        RefreshDropRows();
    }

    private void RefreshDropRows()
    {
        MissionPieces.Relayout(View.DropsWindow);
        foreach (var parent in new[] { View.PrimaryDropsParent, View.SecondaryDropsParent })
        {
            // Switched off and on again to make the row refresh; both drop rows therefore always
            // end up active, even when empty.
            parent.SetActive(false);
            parent.SetActive(true);
        }
    }

    private void SetPrimaryDrops()
    {
        Clear(View.PrimaryDropsParent);
        if (IsMainStory)
        {
            Drops.FillPrimaryForStory(ShownProperties!.DistrictId, CurrentDifficulty);
        }
        else
        {
            Drops.FillPrimaryForDungeon(ShownProperties!.BattleType);
        }

        var user = Context!.User!;
        foreach (var currency in Drops.PrimaryCurrencies)
        {
            Place(View.PrimaryDropsParent, View.PrimaryCurrencyWidget()).Set(currency, 0);
        }

        foreach (var item in Drops.PrimaryItems)
        {
            // A drop has no amount of its own: a card counts the awakening materials already held, and shows no
            // count when there are none, so that a bare "0" never reads as the size of the drop.
            var owned = item.Type == ItemType.AwakenMaterial ? new Rules.Data.Profile.UserTools(user).GetItemAmount(item.ItemId) : 0;
            Place(View.PrimaryDropsParent, View.PrimaryItemWidget()).Set(item, owned > 0 ? owned : ItemWidget.NoCount, 0);
        }

        foreach (var set in Drops.PrimaryGearSets)
        {
            var block = Place(View.PrimaryDropsParent, View.PrimaryGearSetWidget());
            block.Populate(Context, set);
            block.GearSetWidget.ShowSetSymbol();

            // A card in the row has no room for the bonus; the set's own dialog explains it.
            block.SetBonusWidget.SceneObject.SetActive(false);
        }
    }

    private void SetSecondaryDrops()
    {
        Clear(View.SecondaryDropsParent);
        // Moving the separator to the end and then the secondary row behind it leaves the
        // separator directly before that row, where the two are siblings.
        View.DropsSeparator.SetAsLastSibling();
        View.SecondaryDropsParent.SetAsLastSibling();
        // One of the two tables is empty here, so only the other contributes; the difficulty
        // matters for story missions alone.
        Drops.FillSecondary(MissionTable, CurrentDifficulty, DungeonMissionTable);
        foreach (var currency in Drops.SecondaryCurrencies)
        {
            Place(View.SecondaryDropsParent, View.CurrencyWidget()).Set(currency, 0);
        }

        foreach (var item in Drops.SecondaryItems)
        {
            var widget = Place(View.SecondaryDropsParent, View.ItemWidget());
            widget.ShowPopupOnClick = true;
            widget.Set(item, ItemWidget.NoCount, 0);
        }

        foreach (var set in Drops.SecondaryGearSets)
        {
            var card = Place(View.SecondaryDropsParent, View.GearSetWidget());
            card.PopulateAsSetOnly(Context!, set);
            card.ShowSetSymbol();
        }

        foreach (var unit in Drops.SecondaryUnits)
        {
            var widget = Place(View.SecondaryDropsParent, View.UnitInfoWidget());
            widget.ShowPopupOnClick = true;
            // A drop is only a unit definition, while the card takes a UnitInfo, so one is made up
            // at level 1 with the definition's base star grade.
            widget.Definition = new UnitInfo { Id = UnitInfoWidget.PrototypeUnitId, Level = 1, PrototypeId = unit.id, Star = unit.baseStarGrade };
        }
    }

    /// <summary>
    /// Adds the widget to the parent and hands it back, so that a caller can fill it in the same
    /// expression, after it has joined the tree.
    /// </summary>
    private static T Place<T>(SceneObject parent, T widget)
        where T : Engine.Scenes.Component
    {
        parent.Add(widget.SceneObject);
        return widget;
    }

    private static void Clear(SceneObject parent)
    {
        // ToList takes a snapshot, so that destroying a child cannot disturb the enumeration of
        // Children.
        foreach (var child in parent.Children.Where(c => c.Name != DontClear).ToList())
        {
            child.Destroy();
        }
    }

    private sealed record Row(Rules.Data.Battles.BattleSetup Mission, int Chapter, Difficulty Difficulty, Availability Availability);

    /// <summary>The district at a difficulty, or the dungeon, to list; two sets are the same list when district and battle type agree.</summary>
    public sealed class Properties : IUIAreaProperties
    {
        public required BattleType BattleType { get; init; }

        public Difficulty Difficulty { get; init; }

        public int DistrictId { get; init; }

        /// <summary>The picture beside the title, if any.</summary>
        public Sprite? AreaSprite { get; init; }

        public override bool Equals(object? obj) => obj is Properties other && other.DistrictId == DistrictId && other.BattleType == BattleType;

        /// <summary>
        /// Hashes the same two fields that Equals compares; adding a field to only one of them
        /// could give equal sets different hashes.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(DistrictId, BattleType);
    }
}
