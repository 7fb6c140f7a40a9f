using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Game.Ui.Widgets.Prices;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Gear.Info;

/// <summary>The gear box: the piece's block over its buttons, as a dialog of its own or as a panel inside another.</summary>
public static class GearInfoDialogLayout
{
    private const float CompactButtonWidth = 120;

    public static GearInfoDialogController Build(SceneObject area)
    {
        var back = Buttons.Close("BackButton");
        var content = Column("Body", Gap.Large);
        area.Add(Frames.Dialog("STR_UI_GEAR_INFO_TITLE", back, content));
        var controller = Fill(area, content, back, GearDetailProperties.AreaId, autoload: true);
        return controller;
    }

    /// <summary>A panel with its own canvas inside a host dialog; it is shown and hidden by the host.</summary>
    public static GearInfoDialogController BuildNested(string id)
    {
        var panel = Element(id);
        panel.Attach(new UiCanvas { SortingLayer = UiCanvas.ScreensLayer });
        panel.Attach(new CanvasGroup());

        // Only folds the panel away: the back key belongs to the host dialog's own back button.
        var back = Buttons.Marked("BackButton", "Sprites/Ui/Close");
        var content = Column("Body", Gap.Medium);
        var frame = Panels.Raised("Frame", Gap.Small, content);
        frame.GetComponent<LayoutGroup>()!.Padding = new Padding(Measure.Of(Gap.Large), Measure.Of(Gap.Medium), Measure.Of(Gap.Large), Measure.Of(Gap.Medium));
        Rect(frame).Fill();
        panel.Add(frame);
        Rect(back.SceneObject).Place(new System.Numerics.Vector2(1, 0), new System.Numerics.Vector2(-Measure.Of(Gap.Medium), Measure.Of(Gap.Medium)), Rect(back.SceneObject).SizeDelta);
        panel.Add(back.SceneObject);
        var controller = Fill(panel, content, back, id, autoload: false);

        // The close mark stands over the block's top right corner: the titles keep clear of it.
        var head = controller.GearInfoBlock.SceneObject.FindChild("Head")!.GetComponent<LayoutGroup>()!;
        head.Padding = new Padding(0, 0, Measure.RoundButton + Measure.Slant, 0);
        return controller;
    }

    private static GearInfoDialogController Fill(SceneObject area, SceneObject content, KelmButton back, string id, bool autoload)
    {
        var block = GearInfoBlockLayout.Build(content);
        var collect = Buttons.Plain("STR_UI_COLLECT", "CollectButton");
        var equip = Buttons.Gold("STR_UI_EQUIP", "EquipButton");
        var powerup = Buttons.Plain("STR_UI_POWER_UP", "PowerupButton");
        var sell = PriceButtonLayout.Plain("SellButton", "STR_UI_SELL");
        var unequip = PriceButtonLayout.Plain("UnequipButton", "STR_UI_UNEQUIP");
        content.Add(SpreadRow(Gap.Medium, sell, unequip, powerup, collect, equip));
        if (!autoload)
        {
            // Side by side in a narrow panel, the buttons share its width rather than keep the wide minimum.
            foreach (var button in new[] { sell.Button, unequip.Button, powerup, collect, equip })
            {
                var size = button.SceneObject.GetComponent<LayoutElement>()!;
                size.MinWidth = CompactButtonWidth;
                size.MinHeight = size.PreferredHeight = Measure.TabHeight;
            }
        }

        return area.Attach(new GearInfoDialogController
        {
            Id = id,
            Autoload = autoload,
            AnimIn = autoload ? DialogTransitions.PopIn(area) : null,
            AnimOut = autoload ? DialogTransitions.FadeOut(area) : null,
            GearInfoBlock = block,
            BackButton = back,
            CollectButton = collect,
            EquipButton = equip,
            PowerupButton = powerup,
            SellButton = sell,
            UnequipButton = unequip,
        });
    }
}
