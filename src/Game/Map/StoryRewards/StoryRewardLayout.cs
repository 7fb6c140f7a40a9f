/*
 * Builds the city-control panel and the reward pages inside it. Build puts the heading, the
 * two-colour bar and the paged view into one panel and attaches a MapStoryRewardWidget holding
 * them. The widget receives Slot as a factory and calls it whenever it needs another page. Slot
 * stacks five cards in one place, each made on its own and the MapRewardSlot turning on the one
 * that fits. Bar, Pages and the card methods return the parts that the widgets change later.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Visuals;
using PortKelm.Rules.Data.Items;
using static PortKelm.Game.Ui.Kit.Layout;
using CoreTools = PortKelm.Core.Tools.Tools;

namespace PortKelm.Game.Map.StoryRewards;

/// <summary>
/// The city-control panel: the share held as a big number over a blue-on-red bar, and below it the rewards,
/// one page each, with the share each needs and a collect button once it is earned.
/// </summary>
public static class StoryRewardLayout
{
    /// <summary>
    /// The panel's full width. Pages and their contents are measured from it, so changing it
    /// resizes them together.
    /// </summary>
    public const float Width = 360;
    private const float PageHeight = 300;
    private const float CardSize = CardLayouts.CardSize;

    public static MapStoryRewardWidget Build()
    {
        var heading = Labels.Heading("STR_UI_CITY_CONTROL", "Heading");
        var percent = Labels.Hero(name: "Percent");
        percent.Color = Palette.Energy;
        var (red, blue) = Bar();
        var (view, area, paging, occlusion) = Pages();
        // Only the red bar is added, since the blue one is already its child. The heading is
        // flexible and takes the spare width, which pushes the percentage to the far end of the
        // row.
        var panel = Panels.Plain("StoryRewards", Gap.Medium, Row("Standing", Gap.Medium, Flexible(heading), percent), red.SceneObject, view);
        Sized(panel, Width, -1);
        // Fitted would also fit the width to the content; turning that off keeps the panel at
        // Width while its height still follows what is inside.
        Fitted(panel).GetComponent<Engine.Canvas.Layout.ContentFitter>()!.Horizontal = Engine.Canvas.Layout.FitMode.None;
        return panel.Attach(new MapStoryRewardWidget
        {
            RewardSlotPrefab = Slot,
            RewardArea = area,
            Paging = paging,
            Occlusion = occlusion,
            RedBarImage = red,
            BlueBarImage = blue,
            PercentLabel = percent,
        });
    }

    /// <summary>One reward's page: the share it needs, its card, and what can be done with it.</summary>
    public static MapRewardSlot Slot()
    {
        var page = Element("MapRewardSlot");
        // The same size as the view made in Pages, so one page fills it exactly. Change the two
        // together, or a neighbouring page shows at the edge.
        Sized(page, Width - (2 * Measure.Of(Gap.Wide)), PageHeight);
        var percents = Labels.Title(name: "Percents");
        percents.Color = Palette.Gold;
        percents.Settings = percents.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        Rect(percents.SceneObject).Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(Width - 80, 64));
        page.Add(percents.SceneObject);

        var cards = Element("Cards");
        // The share label above is 64 high from the top of the page, so starting at 68 leaves a
        // gap of 4 between it and the card.
        Rect(cards).Place(new Vector2(0.5f, 0), new Vector2(0, 68), new Vector2(CardSize, CardSize));
        page.Add(cards);
        var item = CardLayouts.ItemCard("ItemWidget");
        var unit = CardLayouts.UnitCard("UnitInfoWidget");
        var gear = GearSetCard();
        var currency = CurrencyCard();
        var (group, groupImage) = CollectionCard();
        // All five cards fill the same square, so their size is set by the Cards element alone.
        // Which one is seen is decided in MapRewardSlot.ShowWidget.
        foreach (var card in new[] { item.SceneObject, unit.SceneObject, gear.SceneObject, currency.SceneObject, group.SceneObject })
        {
            Rect(card).Fill();
            cards.Add(card);
        }

        // Added after the cards so that the check mark lies over whichever card is showing.
        var consumed = Picture("Sprites/Ui/Check", 96, "ConsumedImage");
        Rect(consumed.SceneObject).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96));
        cards.Add(consumed.SceneObject);

        var collect = Buttons.Gold("STR_UI_COLLECT", "CollectButton");
        // Pinned to the bottom edge of the page and 260 wide, 100 less than the panel. It is
        // outside the Cards element, so the card keeps its place when the button is hidden.
        Rect(collect.SceneObject).Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(Width - 100, Measure.TabHeight));
        page.Add(collect.SceneObject);
        return page.Attach(new MapRewardSlot
        {
            ItemWidget = item,
            CurrencyWidget = currency,
            UnitInfoWidget = unit,
            GearSetWidget = gear,
            GroupObject = group,
            GroupImage = groupImage,
            PercentsLabel = percents,
            CollectButton = collect,
            ConsumedImage = consumed.SceneObject,
        });
    }

    private static (Slant Red, Slant Blue) Bar()
    {
        var red = Bars.Progress("RedBar");
        red.Fill = Palette.Loss;
        // Fill and track have the same colour, so the red bar looks full whatever its fill amount.
        // The blue bar on top then marks the share held: at 30 percent it covers 0.3 of the length
        // and the red stays visible on the rest.
        red.Track = Palette.Loss;
        // A clear track: without one a shape ignores its fill amount and the bar would read full at any share.
        var blue = Element("BlueBar").Attach(new Slant { Fill = Palette.Energy, Track = Palette.Panel.WithAlpha(0), Edge = Palette.Edge, Lean = Measure.BarHeight / 2, Shadow = false, RaycastTarget = false });
        // Stretched over the red bar as its child, so both have the same length and a fill amount
        // means the same distance on each.
        Rect(blue.SceneObject).Fill();
        red.SceneObject.Add(blue.SceneObject);
        return (red, blue);
    }

    private static (SceneObject View, SceneObject Area, PagingList Paging, ScrollRectCanvasOcclusion Occlusion) Pages()
    {
        var view = Element("RewardPages");
        Sized(view, Width - (2 * Measure.Of(Gap.Wide)), PageHeight);
        // Invisible but hit by raycasts, so a swipe can start on an empty part of a page. The mask
        // attached next cuts off the pages on either side.
        view.Attach(new Image { Color = Palette.Panel.WithAlpha(0), RaycastTarget = true });
        view.Attach(new RectMask());
        var area = Element("RewardArea");
        Rect(area).Place(Vector2.Zero, Vector2.Zero, new Vector2(Width, PageHeight));
        view.Add(area);
        var scroll = view.Attach(new ScrollView { Content = Rect(area), Horizontal = true, Vertical = false });
        // The paging list works on the scroll view of the same object, so the scroll view has to
        // be made first.
        var paging = view.Attach(new PagingList { Scroll = scroll });
        // InitByUser leaves the start to the caller: MapStoryRewardWidget.Populate calls Init once
        // the slots are filled, because there are no pages yet at this point.
        var occlusion = view.Attach(new ScrollRectCanvasOcclusion { InitByUser = true });
        return (view, area, paging, occlusion);
    }

    private static GearSetWidget GearSetCard()
    {
        var (card, bg, icon, button) = Card("GearSetWidget");
        var name = Labels.Note(name: "GearSetName");
        // Pinned to the bottom middle and raised by 8; taking 16 off the width leaves the same 8
        // free on the left and right.
        Rect(name.SceneObject).Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(CardSize - 16, 36));
        card.Add(name.SceneObject);
        return card.Attach(new GearSetWidget { Button = button, Icon = icon, GearSetName = name, Bg = bg });
    }

    private static DropCurrencyWidget CurrencyCard()
    {
        var (card, _, icon, button) = Card("CurrencyWidget");
        var amount = Labels.Number("Amount");
        amount.OutlineWidth = Measure.OutlineWidth;
        amount.Settings = amount.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        Rect(amount.SceneObject).Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(CardSize - 16, 40));
        card.Add(amount.SceneObject);
        // One entry for each CurrencyType value, keyed by its name, which is also the file name
        // under Sprites/Currencies. Renaming a value therefore changes the picture that is looked
        // up. The optional lookup is used because a currency may have no picture.
        var sprites = new CoreTools.IdToSpriteList
        {
            IdToSprites = [.. Enum.GetValues<CurrencyType>().Select(c => new CoreTools.IdToSprite(c.ToString(), Ui.Widgets.Shared.UiLookups.OptionalSprite("Sprites/Currencies/" + c)))],
        };
        return card.Attach(new DropCurrencyWidget { Button = button, Icon = icon, Amount = amount, CurrencySprites = sprites });
    }

    /// <summary>
    /// The card's icon is returned with the button because ShowCollection in MapRewardSlot swaps
    /// its sprite for each goal.
    /// </summary>
    private static (KelmButton Button, Image Image) CollectionCard()
    {
        var (card, _, icon, button) = Card("GroupObject");
        return (button, icon);
    }

    /// <summary>
    /// The common base of the gear, currency and collection cards: a cut panel, an icon inset by
    /// the medium gap, and a button over the whole card. Callers add their text afterwards, so it
    /// lies over the icon.
    /// </summary>
    private static (SceneObject Card, CutPanel Bg, Image Icon, KelmButton Button) Card(string name)
    {
        var card = Element(name);
        var bg = card.Attach(new CutPanel { Fill = Palette.Raised, Edge = Palette.Text });
        var picture = Element("Icon");
        Rect(picture).Fill(Measure.Of(Gap.Medium));
        // Takes no raycasts, so a press on the picture reaches the card, which carries the button.
        var icon = picture.Attach(new Image { PreserveAspect = true, RaycastTarget = false });
        card.Add(picture);
        var button = card.Attach(new KelmButton());
        return (card, bg, icon, button);
    }
}
