/*
 * Checks what closes a tooltip: a press outside its frame does, while a press inside it or a
 * release alone does not. The first test uses a bare area with a small frame, the second the
 * ability explanation that an icon opens on the widget stage. Both run frames after each input, so
 * that the controller has handled it before visibility is read.
 */
using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Input;
using PortKelm.Game.Tests.Ui.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Cards.Abilities;
using PortKelm.Game.Ui.Kit;

namespace PortKelm.Game.Tests.Ui.Controls;

public sealed class TooltipTests
{
    private static readonly Vector2 FarCorner = new(20, 20);

    [Fact]
    public void A_tooltip_outlives_the_release_that_opened_it_and_a_press_inside_it_and_closes_on_a_press_outside()
    {
        using var ui = new TestUi(m =>
        {
            var area = AreaObjects.Panel("Tip", 2);
            m.PanelLayer.SceneObject.Add(area);
            var frame = Layout.Sized(Layout.Element("Frame"), 400, 200);
            area.Add(frame);
            area.Attach(new Tip { Id = "Tip", ToolTipFrame = (RectTransform)frame.Transform });
        });
        ui.Ui.Show("Tip");
        ui.Frames();

        // A release with no press stands for the finger lifting after the tap that opened the
        // tooltip. It falls outside the frame and still must not close it.
        PointerInput.Current.Submit(new FrameInput { Touch = new Touch(FarCorner, Vector2.Zero, Pressed: false, Released: true) });
        ui.Frames(2);
        Assert.True(ui.Ui.IsAreaVisible("Tip"));

        ui.Tap("PanelLayer/Tip/Frame");
        ui.Frames(2);
        Assert.True(ui.Ui.IsAreaVisible("Tip"));

        ui.TapAt(FarCorner);
        ui.Frames(2);
        Assert.False(ui.Ui.IsAreaVisible("Tip"));
    }

    [Fact]
    public void The_ability_explanation_stays_for_a_tap_on_itself_and_goes_at_a_tap_elsewhere()
    {
        using var stage = new WidgetStage();
        var unit = stage.World.units.Values.First();
        var icon = stage.Place(CardLayouts.AbilityIcon(), new Vector2(300, 500));
        icon.Definition = new AbilityPair(stage.World.abilities[unit.abilityIDs[0]], unit);
        var elsewhere = stage.Place(Layout.Sized(Layout.Element("Elsewhere"), 120, 120), new Vector2(1700, 950));
        // Holding the icon is what opens the explanation; the test never shows the panel itself.
        stage.Press(icon.SceneObject, 1.5);
        var panel = stage.Game.Context.Scenes.FindFirst<AbilityInfoPanelController>(includeInactive: true)!;

        stage.Tap(panel.ToolTipFrame.Owner);
        stage.Frames(30);
        Assert.True(stage.Game.Ui.IsAreaVisible(AbilityInfoPanelController.AreaId));

        stage.Tap(elsewhere);
        stage.Frames(30);
        Assert.False(stage.Game.Ui.IsAreaVisible(AbilityInfoPanelController.AreaId));
    }

    /// <summary>
    /// Has no members of its own, so the closing behaviour seen in the first test comes from the
    /// base class.
    /// </summary>
    private sealed class Tip : TooltipPanelController<Tip, NoProperties>, IUIAreaView;
}
