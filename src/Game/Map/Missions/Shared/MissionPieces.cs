using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Shared;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Map.Missions.Shared;

/// <summary>The pieces the mission screens share: the purse with a title, scrolling lists, grids and currency cards.</summary>
internal static class MissionPieces
{
    /// <summary>The band at the top of a full screen: back arrow and title on the left, the purse on the right.</summary>
    public static CurrencyBarWidget HeaderWithPurse(SceneObject area, KelmButton back, string name = "CurrencyBar")
    {
        var title = Labels.Title(name: "Title");
        var titleImage = Picture("Sprites/Currencies/BasicToken", Measure.Icon + Measure.Of(Gap.Medium), "TitleImage");
        var energyTimer = Labels.Note(name: "EnergyTimer");
        var energy = CurrencyBarLayout.Counter("Energy", "Sprites/Currencies/Energy", energyTimer);
        var sc = CurrencyBarLayout.Counter("SC", "Sprites/Currencies/SC", null);
        var hc = CurrencyBarLayout.Counter("HC", "Sprites/Currencies/HC", null);
        var bar = Row(name, Gap.Large, back, titleImage, Flexible(title), energy, sc, hc);
        var band = bar.GetComponent<LayoutGroup>()!;
        band.Padding = new Padding(Measure.ScreenMargin, Measure.Of(Gap.Medium), Measure.ScreenMargin, Measure.Of(Gap.Medium));
        Rect(bar).Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(UiCanvas.ReferenceSize.X, Measure.HeaderHeight + Measure.Of(Gap.Large)));
        area.Add(bar);
        return bar.Attach(new CurrencyBarWidget { Title = title, TitleImageBg = titleImage, SC = sc, HC = hc, Energy = energy, EnergyTimer = energyTimer });
    }

    /// <summary>A vertical scrolling list inside a frame of the given size; pieces are added to the returned content.</summary>
    public static (SceneObject View, ScrollView Scroll, SceneObject Content) ScrollingColumn(string name, Gap gap)
    {
        var view = Element(name);

        // A viewport takes the room it is given, whatever its content asks for.
        view.Attach(new LayoutElement { MinWidth = 0, PreferredWidth = 0, MinHeight = 0, PreferredHeight = 0, FlexibleWidth = 1, FlexibleHeight = 1 });
        view.Attach(new RectMask());
        view.Attach(new Image { Color = Palette.Ink.WithAlpha(0), RaycastTarget = true });
        var content = Column(name + "Content", gap);
        var rect = Rect(content);
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        content.GetOrAddComponent<ContentFitter>().Vertical = FitMode.Preferred;
        var column = (VerticalLayout)content.GetComponent<LayoutGroup>()!;
        column.ChildAlignment = ChildAlignment.TopCenter;
        column.ExpandChildWidth = true;
        view.Add(content);
        var scroll = view.Attach(new ScrollView { Content = rect, Horizontal = false });
        view.Attach(new FitWidthToView { View = Rect(view), Content = rect });
        return (view, scroll, content);
    }

    /// <summary>A panel whose pieces all take its full width, for panels that hold a scrolling list.</summary>
    public static SceneObject StretchedPanel(string name, Gap gap, params Piece[] pieces)
    {
        var panel = Panels.Plain(name, gap, pieces);
        var column = (VerticalLayout)panel.GetComponent<LayoutGroup>()!;
        column.ExpandChildWidth = true;
        column.ExpandChildHeight = false;
        return panel;
    }

    /// <summary>Fixes a piece's width and keeps it from growing into the room its row has to spare.</summary>
    public static SceneObject FixedWidth(SceneObject piece, float width)
    {
        Sized(piece, width);
        piece.GetComponent<LayoutElement>()!.FlexibleWidth = 0;
        return piece;
    }

    /// <summary>A grid of cards of the standard card size that wraps to the width it is given.</summary>
    public static SceneObject Grid(string name, int columns, float cell = CardLayouts.CardSize)
    {
        var grid = Layout.Grid(name, cell, Measure.Of(Gap.Medium), columns);
        grid.GetOrAddComponent<ContentFitter>().Vertical = FitMode.Preferred;
        return grid;
    }

    /// <summary>A currency card in a row of loot: the currency's picture with its amount over the bottom edge.</summary>
    public static DropCurrencyWidget CurrencyCard(string name = "CurrencyCard")
    {
        var card = Element(name);
        Sized(card, CardLayouts.CardSize, CardLayouts.CardSize);
        card.Attach(new CutPanel { Fill = Palette.Raised, Edge = Palette.Gold, Shadow = true });
        card.Attach(new CanvasGroup());
        var picture = Element("Icon");
        Rect(picture).Place(new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(96, 96));
        var icon = picture.Attach(new Image { PreserveAspect = true, RaycastTarget = false });
        card.Add(picture);
        var amount = Labels.Number("Amount");
        amount.OutlineWidth = Measure.OutlineWidth;
        amount.OutlineColor = Palette.Ink;
        amount.Settings = amount.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center };
        Rect(amount.SceneObject).Place(new Vector2(0.5f, 1), new Vector2(0, -Measure.Of(Gap.Small)), new Vector2(CardLayouts.CardSize - Measure.Of(Gap.Medium), 40));
        card.Add(amount.SceneObject);
        var button = card.Attach(new KelmButton());
        var sprites = new Core.Tools.Tools.IdToSpriteList();
        foreach (var currency in new[] { "SC", "HC", "Energy", "BasicToken", "MultiplayToken" })
        {
            sprites.IdToSprites.Add(new Core.Tools.Tools.IdToSprite(currency, UiLookups.Sprite("Sprites/Currencies/" + currency)));
        }

        return card.Attach(new DropCurrencyWidget { Button = button, Icon = icon, Amount = amount, CurrencySprites = sprites });
    }

    /// <summary>A thin rule between two groups.</summary>
    public static SceneObject Separator(string name = "Separator")
    {
        var line = Element(name);
        line.Attach(new Image { Color = Palette.Edge, RaycastTarget = false });
        Sized(line, height: Measure.EdgeWidth);
        return line;
    }

    /// <summary>Lays the whole canvas of an element out again in this frame, before it is drawn.</summary>
    public static void Relayout(SceneObject element)
    {
        if (element.GetComponentInParent<UiCanvas>(includeInactive: true) is { } canvas)
        {
            CanvasLayout.Rebuild(canvas.RootCanvas.Rect);
        }
    }
}
