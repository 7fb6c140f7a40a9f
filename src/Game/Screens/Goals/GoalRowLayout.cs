/*
 * Builds the scene tree of one goal row in code and registers it as a template that the goals list
 * makes its rows from. Row puts the words, the empty reward slots and the collect button side by
 * side, then hands these parts to a GoalWidget and wraps that in the GoalScrollCell the list binds
 * through. The reward tiles are templates of their own, which GoalWidget puts into the slots when
 * a goal needs them. The sizes are shared constants, so that slots, tiles and the list's row
 * spacing agree.
 */
using System.Numerics;
using PortKelm.Core.Tools;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Values;
using SkiaSharp;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Goals;

/// <summary>A goal row: its words and progress bar on the left, the reward slots, and the collect button at the right.</summary>
internal static class GoalRowLayout
{
    public const string RowPath = "Prefabs/Goals/GoalRow";
    /// <summary>
    /// Row sets no height itself; the list takes this value as the extent of each item. A reward
    /// slot of 128 leaves 48 of it for the padding, so a larger slot needs a taller row.
    /// </summary>
    public const float RowHeight = 176;

    /// <summary>As many slots as the richest goal of the world has rewards.</summary>
    public const int RewardSlotCount = 6;

    /// <summary>
    /// The side of both the slots and the tiles made for them; the two must stay equal for a tile
    /// to fit its slot.
    /// </summary>
    public const float RewardSize = 128;

    /// <summary>
    /// The builder is passed as a lambda, so reading this property does not in itself build a row.
    /// </summary>
    public static Template RowTemplate => EngineContext.Current.Templates.GetOrRegister(RowPath, () => Row().SceneObject);

    public static GoalScrollCell Row()
    {
        var title = Labels.Heading(name: "Title");
        title.Color = Palette.Text;
        var description = Labels.Body(name: "Description");
        description.Settings = description.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        var bar = Bars.Progress("ProgressBar");
        var count = Labels.Number("ProgressCount");
        Sized(count, 200);
        // One controller drives both displays: its event fills the bar, and its mirror writes the
        // same progress into the count label. GoalWidget therefore only has to set a value on this
        // one.
        var progress = bar.SceneObject.Attach(new BarValueController { Smoothing = 0 });
        progress.OnDisplayValue += v => bar.FillAmount = v;
        progress.Mirror = count.SceneObject.Attach(new TextValueController { Text = count });
        var barRow = Layout.Row("ProgressRow", Gap.Medium, bar, count);
        var words = Flexible(Column("Words", Gap.Small, title, description, barRow));
        words.GetComponent<LayoutGroup>()!.ChildAlignment = ChildAlignment.MiddleLeft;

        // ToList makes the elements once, so the Rewards row and the widget hold the same six
        // objects; a lazy query would make new ones on each pass. Position i in this list is the
        // place of a goal's reward i.
        var slots = Enumerable.Range(0, RewardSlotCount).Select(i => Sized(Element("RewardSlot" + i), RewardSize, RewardSize)).ToList();
        var rewards = Layout.Row("Rewards", Gap.Small, [.. slots.Select(s => (Piece)s)]);
        var collect = Buttons.Gold("STR_UI_COLLECT", "CollectButton");
        Sized(collect, Measure.ButtonMinWidth + Measure.Of(Gap.Wide), Measure.ButtonHeight);

        var row = Layout.Row("GoalRow", Gap.Large, words, rewards, collect);
        row.GetComponent<LayoutGroup>()!.Padding = new Padding(Measure.Of(Gap.Wide), Measure.Of(Gap.Medium), Measure.Of(Gap.Large), Measure.Of(Gap.Medium));
        row.Attach(new CutPanel { Fill = Palette.Raised, Edge = Palette.Edge });
        var widget = row.Attach(new GoalWidget
        {
            Title = title,
            Description = description,
            ProgressIndicator = progress,
            RewardSlots = slots,
            CurrencyTemplate = EngineContext.Current.Templates.GetOrRegister("Prefabs/Goals/CurrencyReward", () => CurrencyTile().SceneObject),
            ItemTemplate = EngineContext.Current.Templates.GetOrRegister("Prefabs/Goals/ItemReward", () => ItemTile().SceneObject),
            GearSetTemplate = EngineContext.Current.Templates.GetOrRegister("Prefabs/Goals/GearReward", () => GearTile().SceneObject),
            UnitTemplate = EngineContext.Current.Templates.GetOrRegister("Prefabs/Goals/UnitReward", () => Cards.Unit("UnitReward", RewardSize).SceneObject),
            CollectButton = collect,
            TransparencyImages = [title, description, bar, count],
        });
        // The cell sits on the row's root object, because GoalScrollView.Bind looks for it on the
        // very object the list hands over.
        return row.Attach(new GoalScrollCell { Widget = widget });
    }

    private static Ui.Widgets.Items.ItemWidget ItemTile()
    {
        var card = Cards.Item("ItemReward", RewardSize);
        card.ShowPopupOnClick = true;
        return card;
    }

    private static DropCurrencyWidget CurrencyTile()
    {
        var (tile, icon, button) = Tile("CurrencyReward", Palette.Panel);
        var amount = Labels.Number("Amount");
        amount.OutlineWidth = Measure.OutlineWidth;
        amount.Settings = amount.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        // The anchor is at y 1 with a negative offset, which draws the amount back inside the
        // tile. The icon from Tile hangs at y 0 with a positive offset, so the two keep to
        // opposite edges.
        Rect(amount.SceneObject).Place(new Vector2(0.5f, 1), new Vector2(0, -Measure.Of(Gap.Small)), new Vector2(RewardSize, Measure.Icon));
        tile.Add(amount.SceneObject);
        // These ids match the four currency types that GoalWidget.AddReward sets. "SC" loads
        // "Sprites/Currencies/SC"; a reward shown in a further currency needs its id added here
        // too.
        var sprites = new Tools.IdToSpriteList
        {
            IdToSprites = [.. new[] { "SC", "HC", "Energy", "BasicToken" }.Select(id => new Tools.IdToSprite(id, Assets.Load<Sprite>("Sprites/Currencies/" + id)))],
        };
        return tile.Attach(new DropCurrencyWidget { Button = button, Icon = icon, Amount = amount, CurrencySprites = sprites, ShowPopupOnClick = true });
    }

    private static GearSetWidget GearTile()
    {
        var (tile, icon, button) = Tile("GearReward", Palette.Raised);
        var name = Labels.Note(name: "GearSetName");
        name.Settings = name.Settings with { Size = 24 };
        Rect(name.SceneObject).Place(new Vector2(0.5f, 1), new Vector2(0, -Measure.Of(Gap.Small)), new Vector2(RewardSize, Measure.Icon));
        tile.Add(name.SceneObject);
        // The panel lookup relies on Tile having attached a CutPanel to this same object.
        return tile.Attach(new GearSetWidget { Button = button, Icon = icon, Bg = tile.GetComponent<CutPanel>()!, GearSetName = name, ShowPopupOnClick = true });
    }

    /// <summary>
    /// The common base of the currency and gear tiles. The button sits on the tile itself and the
    /// icon takes no raycasts, so a tap on the picture is not stopped there. The icon's side is 128
    /// * 0.55, about 70.
    /// </summary>
    private static (SceneObject Tile, Image Icon, KelmButton Button) Tile(string name, SKColor fill)
    {
        var tile = Element(name);
        Sized(tile, RewardSize, RewardSize);
        tile.Attach(new CutPanel { Fill = fill, Edge = Palette.Edge, Cut = Measure.Cut / 2 });
        tile.Attach(new CanvasGroup());
        var picture = Element("Icon");
        Rect(picture).Place(new Vector2(0.5f, 0), new Vector2(0, Measure.Of(Gap.Medium)), new Vector2(RewardSize * 0.55f, RewardSize * 0.55f));
        var icon = picture.Attach(new Image { PreserveAspect = true, RaycastTarget = false });
        tile.Add(picture);
        return (tile, icon, tile.Attach(new KelmButton()));
    }
}
