/*
 * Shows one reward in the block that fits its type and keeps the other blocks hidden. OnShow reads
 * the reward through Shown, which brings both accepted kinds of properties into one shape. It then
 * places the panel, switches the blocks, lets Fill populate the matching one and lays the panel
 * out last. The back button first runs the opener's callback and then closes the dialog.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Map.Missions.Shared;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Rules.Data.Conversions;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Map.Missions.Rewards;

/// <summary>
/// Explains one reward: a unit, an item, a currency amount, or a gear piece or set. It stands in the middle,
/// or beside a list of rewards whose line opened it. The cards of the game open it with the reward alone.
/// </summary>
public sealed class RewardDialog : BaseModalDialogController<RewardDialog, IUIAreaProperties>
{
    public const string AreaId = RewardDetailProperties.AreaId;

    public required KelmButton BackButton { get; init; }

    public required UnitBlock UnitBlock { get; init; }

    public required ItemBlock ItemBlock { get; init; }

    public required CurrencyBlock CurrencyBlock { get; init; }

    public required GearSetBlock GearSetBlock { get; init; }

    public required SceneObject DefaultAnchor { get; init; }

    public required SceneObject SideAnchor { get; init; }

    public required SceneObject MainPanel { get; init; }

    public required SceneObject FakeShadow { get; init; }

    public override bool Overlay => true;

    public override bool NoShadow => true;

    /// <summary>What the last show explains.</summary>
    public Properties? Shown => ShownProperties switch
    {
        Properties full => full,
        RewardDetailProperties reward => new Properties { Reward = reward },
        _ => null,
    };

    protected override void Init() => BackButton.RegisterAction(InteractionType.Click, OnClose, onlyOnInteractable: true);

    protected override void OnShow()
    {
        // Missing properties, or a kind that Shown does not recognise, stop here before anything
        // in the scene is changed.
        var shown = Shown ?? throw new InvalidOperationException("The reward dialog was shown without a reward.");
        // An earlier show may have left the panel on the other anchor, so the parent is set again
        // each time.
        MainPanel.SetParent(shown.UseSideAnchor ? SideAnchor : DefaultAnchor, keepWorldPlacement: false);
        FakeShadow.SetActive(!shown.UseSideAnchor);
        var reward = shown.Reward;
        var type = reward.RewardType;
        // Each block is set on or off, so one left from an earlier reward cannot stay visible. The
        // currency types here must match the last case in Fill: a type listed only here would show
        // a block that was never filled for it. A type that fits no block leaves all four hidden.
        UnitBlock.SceneObject.SetActive(type == GoalRewardType.unit);
        ItemBlock.SceneObject.SetActive(type == GoalRewardType.item_id);
        CurrencyBlock.SceneObject.SetActive(type is GoalRewardType.HC or GoalRewardType.SC or GoalRewardType.player_XP or GoalRewardType.energy);
        GearSetBlock.SceneObject.SetActive(type == GoalRewardType.gear);
        Fill(reward);
        // Comes after the blocks are switched and filled, because both change the size the panel
        // needs.
        MissionPieces.Relayout(MainPanel);
    }

    private void Fill(RewardDetailProperties reward)
    {
        var context = Context!;
        var world = context.World!;
        switch (reward.RewardType)
        {
            case GoalRewardType.unit:
                // A level 1 unit made up for display, with the star grade its kind starts at. The
                // reward's Id must name an entry in world.units.
                UnitBlock.Populate(context, new UnitInfo { Id = 0, PrototypeId = reward.Id!, Level = 1, Star = world.units[reward.Id!].baseStarGrade });
                break;
            case GoalRewardType.item_id:
                ItemBlock.Populate(context, reward.Id!, reward.Amount);
                break;
            // Without a StaticGearId the Id decides: if it is a key of staticGear that piece is
            // shown, otherwise the Id itself is handed to the block. The guarded case has to stand
            // before the plain gear case, which would take these rewards too.
            case GoalRewardType.gear when string.IsNullOrEmpty(reward.StaticGearId):
                if (reward.Id is { } id && world.staticGear.TryGetValue(id, out var piece))
                {
                    GearSetBlock.Populate(context, piece);
                }
                else
                {
                    GearSetBlock.Populate(context, reward.Id!);
                }

                GearSetBlock.GearSetWidget.ShowSetSymbol();
                break;
            // Only rewards with a StaticGearId get here; it takes precedence over Id and must be a
            // key of staticGear.
            case GoalRewardType.gear:
                GearSetBlock.Populate(context, world.staticGear[reward.StaticGearId!]);
                GearSetBlock.GearSetWidget.ShowSetSymbol();
                break;
            case GoalRewardType.HC or GoalRewardType.SC or GoalRewardType.player_XP or GoalRewardType.energy:
                CurrencyBlock.Populate(context, reward.RewardType.ToCurrency(), reward.Amount);
                break;
        }
    }

    private async Task OnClose()
    {
        // The callback is null when the dialog was opened with the reward alone. Hiding the dialog
        // through the manager does not come through here, so the callback does not run then.
        Shown?.OnClose?.Invoke();
        await Close();
    }

    /// <summary>The reward to explain, what to do when it closes, and whether it stands beside a list.</summary>
    public sealed class Properties : IUIAreaProperties
    {
        public required RewardDetailProperties Reward { get; init; }

        public Action? OnClose { get; init; }

        public bool UseSideAnchor { get; init; }
    }
}
