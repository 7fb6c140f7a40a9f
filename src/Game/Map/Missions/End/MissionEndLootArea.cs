/*
 * Turns the result of a battle into a row of framed cards and reveals them one by one. ShowAsync
 * clears the old frames, has Prepare build a frame and a hidden widget for each piece of loot,
 * settles the layout, and only then switches the widgets on with a pause after each. If the battle
 * dropped gear, the area also listens for changes to the user's gear, so that the card can be
 * disabled while it is on show. Hide ends that listening, so a show should be followed by a Hide.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Effects;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Signals;

namespace PortKelm.Game.Map.Missions.End;

/// <summary>The loot of the battle, revealed one frame after another: currencies first, then the gear, unit or item it gave.</summary>
public sealed class MissionEndLootArea : SceneGod
{
    /// <summary>Summon tokens that count as rare loot; other tokens are common.</summary>
    public static readonly IReadOnlySet<string> RareSummonTokens = new HashSet<string>(StringComparer.Ordinal)
    {
        "hiring_token_3_5", "hiring_token_4_5", "hiring_token_yellow", "hiring_token_red", "hiring_token_blue", "hiring_token_lightdark",
    };

    /// <summary>
    /// True while TrackGearSold is registered. It keeps a second show without a Hide between from
    /// registering twice, and lets Hide run when nothing was registered, as on the dialog's Init.
    /// </summary>
    private bool gearTracked;

    /// <summary>
    /// The pause after each piece. One battle yields at most three pieces, two currencies and one
    /// reward, which take 600 ms at the default; the dialog's own minimum of 1500 ms then sets the
    /// pace.
    /// </summary>
    public int LootDelayMs { get; init; } = 200;

    public required Func<ItemWidget> ItemPrefab { get; init; }

    public required Func<GearInfoWidget> GearPrefab { get; init; }

    public required Func<UnitInfoWidget> UnitPrefab { get; init; }

    public required Func<DropCurrencyWidget> CurrencyPrefab { get; init; }

    public required SceneObject ContentArea { get; init; }

    public required Func<MissionEndLootItem> LootFrame { get; init; }

    /// <summary>Says why the row is empty, when the battle gave nothing.</summary>
    public Label? EmptyNote { get; init; }

    /// <summary>The card of the dropped gear, if the battle dropped any.</summary>
    public GearInfoWidget? Gear { get; private set; }

    /// <summary>
    /// Token ids are matched by exact case: "hiring_token_red" is rare, while the same id in
    /// capitals would be common.
    /// </summary>
    public static bool IsRareItem(ItemDefinition item) => item.Type switch
    {
        ItemType.XpConsumable or ItemType.RankConsumable or ItemType.SummonTokenPage => true,
        ItemType.SummonToken => RareSummonTokens.Contains(item.ItemId),
        _ => false,
    };

    /// <summary>
    /// Needs a context with a user and a world, as the reward is looked up in both. With no loot,
    /// the task ends without any pause.
    /// </summary>
    public async Task ShowAsync(UIContext context, FinishBattleResult result, bool victory = true)
    {
        // The children are copied to a list first, because destroying them changes the collection
        // being walked.
        foreach (var child in ContentArea.Children.Where(c => c != EmptyNote?.SceneObject).ToList())
        {
            child.Destroy();
        }

        SceneObject.SetActive(true);
        var loot = new List<SceneObject>();
        AddCurrency(result.Sc, CurrencyType.SC, loot);
        AddCurrency(result.Hc, CurrencyType.HC, loot);
        AddReward(context, result, loot);
        ShowEmptyNote(context, loot.Count == 0, victory);
        // The frames are already active here and only their widgets are hidden, so the row takes
        // its final shape before the reveal and nothing shifts as pieces appear.
        Shared.MissionPieces.Relayout(ContentArea);
        foreach (var (piece, i) in loot.Select((p, i) => (p, i)))
        {
            piece.SetActive(true);
            piece.GetComponent<GenericItemWidgetFadeIn>()?.FadeIn(0, light: false);
            // The pause also follows the last piece, so the buttons do not come in at the same
            // moment. It runs on unscaled time, so the game's time scale does not stretch it.
            await Clock.Delay(LootDelayMs / 1000.0, unscaledTime: true);
        }
    }

    // A lost fight pays nothing; a won one can come up empty too, and the player should know it is no fault.
    private void ShowEmptyNote(UIContext context, bool empty, bool victory)
    {
        if (EmptyNote is null)
        {
            return;
        }

        EmptyNote.SceneObject.SetActive(empty);
        EmptyNote.Text = empty ? context.Text!.GetText(victory ? "STR_UI_MISSION_END_NO_LOOT" : "STR_UI_MISSION_END_NO_LOOT_DEFEAT") : string.Empty;
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        if (gearTracked)
        {
            gearTracked = false;
            Signals.Get<UserGearChangedSignal>().RemoveListener(TrackGearSold);
        }
    }

    /// <summary>Any change to the dropped gear, a sale above all, leaves its card unable to be worked.</summary>
    public void TrackGearSold(GearInfo gear, GearStateChanges change)
    {
        // Gear is matched by id, so a change to another piece leaves this card alone. A card
        // without a button is passed over.
        if (Gear is { } shown && shown.Definition?.Id == gear.Id && shown.Button is { } button)
        {
            button.Interactable = false;
        }
    }

    /// <summary>Makes a frame in the loot row with the widget inside it, hidden until its turn in the reveal.</summary>
    public T Prepare<T>(Func<T> template, List<SceneObject> lootObjects, bool primary, bool rare)
        where T : Component
    {
        // Builds the frame at once but leaves the widget inactive. The list receives the widget,
        // not the frame, so the reveal in ShowAsync fills frames that are already standing.
        var frame = LootFrame();
        ContentArea.Add(frame.SceneObject);
        if (primary)
        {
            frame.SceneObject.Name = "MainLootFrame";
        }

        frame.SceneObject.SetActive(true);
        var widget = template();
        frame.SceneObject.Add(widget.SceneObject);
        var rect = (RectTransform)widget.Transform;
        var frameRect = (RectTransform)frame.Transform;
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        var scale = primary ? 1 : 0.9f;
        // The main piece fills its frame; others are drawn at 90 percent. In a frame of 200 units
        // the inset is 200 × 0.1 / 2 = 10 on each side, which leaves 180. This takes SizeDelta as
        // the frame's full size, so the frame must not be stretched by its anchors.
        var inset = frameRect.SizeDelta * (1 - scale) / 2;
        rect.OffsetMin = inset;
        rect.OffsetMax = -inset;
        // Makes sure that the reveal finds a fade-in on any kind of card.
        widget.SceneObject.GetOrAddComponent<GenericItemWidgetFadeIn>();
        frame.SetEffectsActive(primary);
        frame.SetColor(rare);
        lootObjects.Add(widget.SceneObject);
        widget.SceneObject.SetActive(false);
        return widget;
    }

    private void AddCurrency(int amount, CurrencyType currency, List<SceneObject> loot)
    {
        // An amount of zero or less gets no frame, so it also counts towards an empty row.
        if (amount > 0)
        {
            Prepare(CurrencyPrefab, loot, primary: false, rare: false).Set(currency, amount);
        }
    }

    private void AddReward(UIContext context, FinishBattleResult result, List<SceneObject> loot)
    {
        var user = context.User!;
        var world = context.World!;
        // Gear and units are shown only if the user holds them under the rewarded id. If the
        // lookup fails, the case falls through to the plain Gear or Unit label below, which adds
        // nothing, so the guarded cases must stay first. Other types are looked up among the
        // world's items, and an unknown id adds nothing either.
        switch (result.RewardType)
        {
            case ItemType.Gear when user.Gear.TryGetValue(result.RewardGearId, out var gear):
                // Either sign is enough: grade 6 of any rarity, or legendary gear of any grade.
                var card = Prepare(GearPrefab, loot, primary: true, rare: gear.Grade == 6 || gear.Rarity == GearRarity.Legendary);
                card.Definition = gear;
                card.ShowPopupOnClick = true;
                Gear = card;
                if (!gearTracked)
                {
                    Signals.Get<UserGearChangedSignal>().AddListener(TrackGearSold);
                    gearTracked = true;
                }

                break;
            case ItemType.Unit when user.Units.TryGetValue(result.RewardUnitId, out var unit):
                var unitCard = Prepare(UnitPrefab, loot, primary: true, rare: true);
                unitCard.Definition = unit;
                unitCard.ShowPopupOnClick = true;
                break;
            case ItemType.Undefined or ItemType.Gear or ItemType.Unit:
                break;
            default:
                if (result.RewardItemId is { } id && world.items.TryGetValue(id, out var item))
                {
                    var itemCard = Prepare(ItemPrefab, loot, primary: true, rare: IsRareItem(item));
                    itemCard.Set(item, result.RewardItemAmount, 0);
                    itemCard.ShowPopupOnClick = true;
                }

                break;
        }
    }
}
