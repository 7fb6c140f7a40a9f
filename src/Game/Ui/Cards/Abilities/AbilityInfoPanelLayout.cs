/*
 * Builds the panel's object tree under the given area object and attaches the controller to that
 * same object. The controller receives the parts it fills on show, the close button, and the frame
 * against which it tests presses.
 */
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Cards.Abilities;

/// <summary>The ability explanation: the icon beside its name and description in a small panel.</summary>
public static class AbilityInfoPanelLayout
{
    public static AbilityInfoPanelController Build(SceneObject area)
    {
        var icon = CardLayouts.AbilityIcon("Ability");
        var name = Labels.Heading(name: "Name");
        name.Color = Palette.Text;
        var description = Labels.Body(name: "Description");
        description.Settings = description.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left };
        var close = Buttons.Close();
        var text = Column("Text", Gap.Small, Row("NameLine", Gap.Medium, Flexible(name), close), description);
        var frame = Panels.Plain("Frame", Gap.Medium, Row("Body", Gap.Large, icon, Flexible(text)));
        Sized(frame, Measure.MessageWidth);
        // The fitter leaves the width alone, so the frame keeps the message width that Place gives
        // it below; the height there is 0 and left to the fitter's vertical mode.
        Fitted(frame).GetComponent<ContentFitter>()!.Horizontal = FitMode.None;
        Rect(frame).Place(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(Measure.MessageWidth, 0));
        area.Add(frame);

        return area.Attach(new AbilityInfoPanelController
        {
            Id = AbilityInfoPanelController.AreaId,
            Name = name,
            Description = description,
            Ability = icon,
            Vlg = text.GetComponent<LayoutGroup>()!,
            CloseButton = close,
            ToolTipFrame = Rect(frame),
        });
    }
}
