using PortKelm.Core.Services;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Texts;
using PortKelm.Rules.Data.Units;
using SkiaSharp;

namespace PortKelm.Game.Ui.Cards.Gear;

/// <summary>
/// The small card of one gear piece: its slot picture on its rarity colour, its set's symbol, its level and grade
/// stars. An empty card shows the shape of its slot. A long press opens the piece's detail, to view or sell.
/// </summary>
public sealed class GearInfoWidget : GenericItemWidget<GearInfo>
{
    /// <summary>The empty shape index of a card that stands for no slot.</summary>
    public const int NoSlotIndex = 6;

    public required IReadOnlyList<Image> Stars { get; init; }

    public TraitColorSetup ColorSetup { get; init; } = TraitColorSetup.Standard();

    public required Graphic Bg { get; init; }

    public SKColor EmptyBgColor { get; init; } = Palette.Raised;

    public required SceneObject SetSymbolBg { get; init; }

    public required Image SetSymbol { get; init; }

    public required Label LevelLbl { get; init; }

    public SceneObject? SoldLayer { get; init; }

    /// <summary>The dark band under the stars; an empty card goes without it, so that it does not look worn.</summary>
    public SceneObject? StarStrip { get; init; }

    /// <summary>The pictures of an empty card, one per slot and a last one for no slot.</summary>
    public IReadOnlyList<Sprite?> EmptySlotShapes { get; init; } = [];

    public int DefaultSlotIndex { get; set; } = NoSlotIndex;

    /// <summary>The unit wearing the piece, handed to the detail.</summary>
    public UnitInfo? OwningUnit { get; set; }

    public static Sprite LoadSetSlot(int slot) =>
        UiLookups.Sprite("Sprites/Gear/GearSlot" + ServiceLocator.GetService<IGearTools>().GetSlotLabel(slot) + "01");

    public static Sprite LoadSetSymbol(string id) => UiLookups.Sprite("Sprites/GearSets/" + id);

    public void OnSold()
    {
        SoldLayer?.SetActive(true);
        SetSymbolBg.SetActive(false);
        foreach (var star in Stars)
        {
            star.Enabled = false;
        }
    }

    protected override void InitFromDefinition()
    {
        Icon.Enabled = true;
        if (VisualDefinition is { } gear)
        {
            Bg.Color = ColorSetup.GetGearColor(gear.Rarity);
            Icon.Sprite = LoadSetSlot(gear.Slot);
            Icon.Color = SKColors.White;
            SetSymbolBg.SetActive(true);
            SetSymbol.Sprite = LoadSetSymbol(gear.GearSetId);
            LevelLbl.SceneObject.SetActive(true);
            LevelLbl.Text = "+" + UIUtils.Format(gear.Level);
            SetStars(gear.Grade);
        }
        else
        {
            SetSymbolBg.SetActive(false);
            LevelLbl.SceneObject.SetActive(false);
            SetStars(0);
            Bg.Color = EmptyBgColor;
            Icon.Sprite = DefaultSlotIndex < EmptySlotShapes.Count ? EmptySlotShapes[DefaultSlotIndex] : null;
            Icon.Color = DefaultSlotIndex == NoSlotIndex ? SKColors.Transparent : SKColors.White;
        }

        StarStrip?.SetActive(VisualDefinition is not null);
        SoldLayer?.SetActive(false);
    }

    protected override void OnShowDetail()
    {
        if (Definition is not { } gear)
        {
            return;
        }

        var ui = ServiceLocator.GetService<IUi>();
        ui.Hide(GearDetailProperties.AreaId, immediately: true);
        ui.Show(GearDetailProperties.AreaId, new GearDetailProperties
        {
            Mode = GearDetailMode.ViewOnly,
            GearInfo = gear,
            SelectedUnit = OwningUnit,
            OnSell = OnSold,
        });
    }

    private void SetStars(int grade)
    {
        for (var i = 0; i < Stars.Count; i++)
        {
            Stars[i].Enabled = i < grade;
        }
    }
}
