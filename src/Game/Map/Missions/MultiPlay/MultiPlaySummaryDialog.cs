/*
 * Shows what a run of repeated battles gave, in two steps. OnShow clears the last run's loot, adds
 * the battle results up into Results and writes the totals; OnShowComplete then fills the team's
 * experience and the loot grid from those same Results, so it relies on OnShow having run. Closing
 * calls the optional OnClose of the shown properties.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.Map.Missions.End;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Game.Map.Missions.MultiPlay;

/// <summary>The end of a run of repeated battles: how many were fought, and everything they gave, added up.</summary>
public sealed class MultiPlaySummaryDialog : BaseModalDialogController<MultiPlaySummaryDialog, MultiPlaySummaryProperties>
{
    public const string AreaId = "MultiPlaySummaryDialog";

    public required KelmButton BackButton { get; init; }

    public required Label BattlesCompletedText { get; init; }

    public required Label SCLabel { get; init; }

    public required Label HCLabel { get; init; }

    public required Label EnergyLabel { get; init; }

    public required Label XpLabel { get; init; }

    public required IReadOnlyList<RewardUnitXpWidget> UnitRewards { get; init; }

    public required SceneObject RewardsParent { get; init; }

    /// <summary>
    /// Both the number of cells the grid is padded to and the count above which it scrolls, so it
    /// should equal the cells visible at once.
    /// </summary>
    public int MinSlots { get; init; } = 16;

    /// <summary>Whether the slots the loot leaves free show as empty cells.</summary>
    public bool PadWithEmptySlots { get; init; } = true;

    public required Func<UnitInfoWidget> UnitWidgetPrefab { get; init; }

    public required Func<ItemWidget> ItemWidgetPrefab { get; init; }

    public required Func<GearInfoWidget> GearWidgetPrefab { get; init; }

    public required Func<SceneObject> EmptySlotPrefab { get; init; }

    public required ScrollView ScrollRect { get; init; }

    /// <summary>Gives the loot's view the height of as many rows as the loot needs, up to the rows it shows at once.</summary>
    public Action<int>? FitRewardsView { get; init; }

    /// <summary>
    /// Null until the first OnShow, then replaced at each showing; the methods that fill the
    /// rewards read it without a null check.
    /// </summary>
    public SummedResults? Results { get; private set; }

    public override bool Overlay => true;

    protected override void Init() => BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);

    protected override void OnShow()
    {
        // The dialog object is reused, so cards from the previous run have to go first. ToList
        // takes a copy, since destroying a child may change the collection being walked.
        foreach (var child in RewardsParent.Children.ToList())
        {
            child.Destroy();
        }

        var shown = ShownProperties!;
        Results = new SummedResults(shown.BattleResults);
        // Seven battles of ten planned read "7 / 10". Without options the number fought stands on
        // both sides, as in "7 / 7".
        BattlesCompletedText.Text = $"{shown.BattleResults.Count} / {shown.MultiPlayOptions?.NumberOfRepeats ?? shown.BattleResults.Count}";
        SCLabel.Text = UIUtils.FormatWithSeparators(Results.Sc);
        HCLabel.Text = UIUtils.FormatWithSeparators(Results.Hc);
        EnergyLabel.Text = UIUtils.FormatWithSeparators(Results.Energy);
        XpLabel.Text = UIUtils.FormatWithSeparators(Results.UserXp);
    }

    protected override void OnShowComplete()
    {
        ShowUnitRewards();
        ShowItemRewards();
    }

    protected override void OnHide()
    {
        base.OnHide();
        // Runs after the base class has done its part; both the properties and the callback may be
        // missing.
        ShownProperties?.OnClose?.Invoke();
    }

    private void ShowUnitRewards() => TeamXp.Show(UnitRewards, ShownProperties!.SelectedTeam, Results!.RealUnitXp, Context!.User!);

    private void ShowItemRewards()
    {
        var rewards = Results!.Rewards;
        // With 16 slots, 16 rewards still fit and stay fixed, while 17 make the grid scroll.
        ScrollRect.Vertical = rewards.Count > MinSlots;
        FitRewardsView?.Invoke(rewards.Count);
        // Five rewards with 16 slots give 16 positions, of which the last 11 become empty cells;
        // without padding the loop ends after the fifth.
        var positions = PadWithEmptySlots ? Math.Max(rewards.Count, MinSlots) : rewards.Count;
        for (var i = 0; i < positions; i++)
        {
            if (i >= rewards.Count)
            {
                RewardsParent.Add(EmptySlotPrefab());
                continue;
            }

            // A reward type that Widget does not handle gives null and is passed over. Its
            // position gets no empty cell either, so the grid ends up one cell shorter.
            if (Widget(rewards[i]) is { } widget)
            {
                RewardsParent.Add(widget);
            }
        }

        // Done once after the loop, when all cells are in place.
        Shared.MissionPieces.Relayout(RewardsParent);
    }

    /// <summary>
    /// The reward type decides which id counts: item kinds look up the world's definition by
    /// RewardItemId, which must be set for them, while gear and units are read from the user's own
    /// collections by number. Those cards therefore show the piece as the profile holds it at that
    /// moment.
    /// </summary>
    private SceneObject? Widget(SummedResults.RewardInfo reward)
    {
        var user = Context!.User!;
        switch (reward.RewardType)
        {
            case ItemType.SummonToken or ItemType.AwakenMaterial or ItemType.XpConsumable or ItemType.RankConsumable:
                var item = ItemWidgetPrefab();
                item.Set(Context.World!.items[reward.RewardItemId!], new UserTools(user).GetItemAmount(reward.RewardItemId!), 0);
                return item.SceneObject;
            case ItemType.Gear:
                var gear = GearWidgetPrefab();
                gear.Definition = user.Gear[reward.RewardGearId];
                return gear.SceneObject;
            case ItemType.Unit:
                var unit = UnitWidgetPrefab();
                unit.Definition = user.Units[reward.RewardUnitId];
                return unit.SceneObject;
            default:
                return null;
        }
    }
}
