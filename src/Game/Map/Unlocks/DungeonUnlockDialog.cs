/*
 * Offers a timed key to one colour vault and carries out the purchase. OnShow fills the price,
 * texts and chip from the vault type in ShownProperties. A click on OpenButton runs OpenDungeon,
 * which awaits UnlockDungeonAsync and then closes the dialog. Both paths need ShownProperties and
 * Context to be set, since they read them without a null check.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using Timer = PortKelm.Rules.Data.Events.Timer;

namespace PortKelm.Game.Map.Unlocks;

/// <summary>
/// "DungeonUnlockDialog": offers a key in gold to a colour vault that is out of turn, open for a fixed time.
/// The vault that comes next in the rotation costs less.
/// </summary>
public sealed class DungeonUnlockDialog : BaseModalDialogController<DungeonUnlockDialog, DungeonUnlockDialog.Properties>
{
    public const string AreaId = "DungeonUnlockDialog";

    public required KelmButton BackButton { get; init; }

    public required PriceButton OpenButton { get; init; }

    public required Label Title { get; init; }

    public required Label Question { get; init; }

    public required Label Description { get; init; }

    public required Image CasinoChipImage { get; init; }

    public Sprite? RedSprite { get; init; }

    public Sprite? BlueSprite { get; init; }

    public Sprite? YellowSprite { get; init; }

    public Sprite? LightSprite { get; init; }

    public Sprite? DarkSprite { get; init; }

    public async Task OpenDungeon()
    {
        // The unlock finishes before the dialog closes, because it still reads Context after its
        // await. A refused unlock closes the dialog too; an exception skips the close.
        await UnlockDungeonAsync();
        await Close();
    }

    public async Task UnlockDungeonAsync()
    {
        var type = ShownProperties!.BattleType;
        var result = await ServiceLocator.GetService<IUserActions>().UnlockDungeon(type);
        // Looked up before the branch because both messages need it. The key ends in the
        // upper-cased vault name, so "Red" would give STR_UI_GAME_MODE_NAME_RED; invariant casing
        // keeps it the same under every device culture.
        var name = UiLookups.Text(Context!, "STR_UI_GAME_MODE_NAME_" + Context!.World!.dungeons[type].Name.ToUpperInvariant());
        if (result.Success)
        {
            Context.Manager.ShowMessage(UiLookups.Text(Context, "STR_UI_NAME_UNLOCKED", "NAME", name));
            // Sent on success only; a refusal just shows its message.
            Signals.Get<SelectedNextDungeonSignal>().Dispatch();
        }
        else
        {
            Context.Manager.ShowMessage(UiLookups.Text(Context, "STR_UI_NAME_NOT_UNLOCKED", "NAME", name));
        }
    }

    protected override void Init()
    {
        base.Init();
        BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        OpenButton.RegisterAction(OpenDungeon);
    }

    protected override void OnShow()
    {
        base.OnShow();
        var type = ShownProperties!.BattleType;
        var context = Context!;
        var world = context.World!;
        OpenButton.Set(context, context.User!.DungeonUnlockPrice(world, type), CurrencyType.HC);
        var name = world.dungeons[type].Name.ToUpperInvariant();
        Title.Text = UiLookups.Text(context, "STR_UI_GAME_MODE_NAME_" + name);
        var tokens = UiLookups.Text(context, "STR_UI_TOKENS_" + name);
        // With no chip for the type, or with its sprite missing, the image keeps the sprite it
        // already has.
        if (ChipFor(type) is { } chip)
        {
            CasinoChipImage.Sprite = chip;
        }

        // The cast drops the part hour: 9000 seconds give 2, and anything under 3600 gives 0.
        var hours = (int)(world.timers.DungeonUnlockKeyDurationS / 3600);
        // Takes the vault's name from the title, so Title must be filled first.
        Question.Text = UiLookups.Text(context, "STR_UI_UNLOCK_DUNGEON_QUESTION", "CASINO_NAME", Title.Text, "TIME", hours);
        Description.Text = UiLookups.Text(context, "STR_UI_UNLOCK_DUNGEON_DESC", "ITEMS", tokens);
    }

    /// <summary>
    /// Null means either a type outside these five or a colour whose optional sprite was not
    /// supplied.
    /// </summary>
    private Sprite? ChipFor(BattleType type) => type switch
    {
        BattleType.AwakeningBlue => BlueSprite,
        BattleType.AwakeningRed => RedSprite,
        BattleType.AwakeningYellow => YellowSprite,
        BattleType.AwakeningLight => LightSprite,
        BattleType.AwakeningDark => DarkSprite,
        _ => null,
    };

    /// <summary>The vault to offer a key to.</summary>
    public sealed class Properties : IUIAreaProperties
    {
        public required BattleType BattleType { get; init; }

        public Timer? Timer { get; init; }
    }
}
