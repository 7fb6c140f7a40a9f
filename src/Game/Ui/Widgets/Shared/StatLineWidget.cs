using System.Globalization;
using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Widgets;
using PortKelm.Engine.World;
using PortKelm.Game.Ui.Theme;
using PortKelm.Rules.Data.Gear;
using SkiaSharp;

namespace PortKelm.Game.Ui.Widgets.Shared;

/// <summary>
/// One stat line: its name, base value, bonus and, for a preview, the change with an arrow. A hidden arrow keeps
/// its room, so the figures of every line of a table stand in the same columns.
/// </summary>
public sealed class StatLineWidget : SceneGod
{
    private SKColor defaultColor;

    public required Label Label { get; init; }

    public required Label BaseValue { get; init; }

    public required Label BonusValue { get; init; }

    public required Label DeltaValue { get; init; }

    public required Image Arrow { get; init; }

    public SKColor PositiveDelta { get; init; } = Palette.Gain;

    public SKColor NegativeDelta { get; init; } = Palette.Loss;

    public bool Percent { get; init; }

    public GearStat Stat { get; init; }

    public void PopulateWithArrow(int basic, int bonus)
    {
        if (Percent)
        {
            BaseValue.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", basic + bonus);
        }
        else
        {
            BaseValue.Text = UIUtils.Format(basic);
            BonusValue.Text = bonus == 0 ? string.Empty : UIUtils.Format(bonus);
        }

        Arrow.Enabled = bonus != basic;
        ColourChange(bonus - basic, BonusValue);
        if (bonus == basic)
        {
            BonusValue.Color = defaultColor;
        }

        DeltaValue.Text = string.Empty;
        Rebuild();
    }

    public void PopulateWithDelta(int basic, int bonus, int newBonus, bool percent)
    {
        BaseValue.Text = UIUtils.Format(basic) + (percent ? "%" : string.Empty);
        BonusValue.Text = bonus == 0 ? string.Empty : "+" + UIUtils.Format(bonus);
        var delta = newBonus - bonus;
        Arrow.Enabled = delta != 0;
        DeltaValue.Text = delta switch
        {
            > 0 => "+" + UIUtils.Format(delta),
            < 0 => UIUtils.Format(delta),
            _ => string.Empty,
        };
        ColourChange(delta, DeltaValue);
        Rebuild();
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        defaultColor = BaseValue.Color;
        if (Percent)
        {
            BonusValue.SceneObject.SetActive(false);
        }
    }

    // A rise points the arrow up in the gain colour; a fall points it down in the loss colour.
    private void ColourChange(int change, Label label)
    {
        if (change == 0)
        {
            return;
        }

        var colour = change > 0 ? PositiveDelta : NegativeDelta;
        label.Color = colour;
        Arrow.Color = colour;
        Arrow.Transform.LocalRotation = change > 0 ? Rotations.FromEulerDegrees(new Vector3(0, 0, 180)) : Quaternion.Identity;
    }

    private void Rebuild()
    {
        if (Transform is Engine.Canvas.RectTransform rect)
        {
            CanvasLayout.Rebuild(rect);
        }
    }
}
