using System.Globalization;
using PortKelm.Core.Services;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Widgets.Effects;
using PortKelm.Game.Ui.Widgets.Values;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Ui.Widgets.Shared;

/// <summary>Number formatting, the steps of an experience bar and world sprites inside the canvas.</summary>
public static class UIUtils
{
    private static readonly NumberFormatInfo Separated = new() { NumberGroupSeparator = " ", NumberGroupSizes = [3] };

    /// <summary>Whole numbers in groups of three digits apart by blanks: "1 234 567".</summary>
    public static string FormatWithSeparators(int number) => number.ToString("N0", Separated);

    /// <summary>
    /// The fills of an experience bar that shows <paramref name="xp"/> experience just gained and ends at the
    /// unit's present state, oldest level first: every level the experience passed fills from where it stood.
    /// </summary>
    public static List<MultiStepBarValueController.Step> GenerateSteps(UnitInfo unit, int xp)
    {
        var calculator = ServiceLocator.GetService<IUnitCalculator>();
        var steps = new List<MultiStepBarValueController.Step>();
        var level = unit.Level;
        var within = unit.Xp;
        var maxLevel = calculator.MaxLevel(unit);
        while (level > 0 && xp > 0)
        {
            var needed = calculator.XpNeeded(unit.Star, level);
            if (within >= xp)
            {
                steps.Add(new(within - xp, within, needed));
                break;
            }

            steps.Add(level == maxLevel ? new(needed, needed, needed, HideMirrorLabel: true) : new(0, within, needed));
            if (level < 2)
            {
                break;
            }

            xp -= within;
            level--;
            within = calculator.XpNeeded(unit.Star, level);
        }

        steps.Reverse();
        return steps;
    }

    /// <summary>Draws a world sprite just above the canvas of a canvas element.</summary>
    public static void SetUpSpriteRendererForCanvas(SceneObject sprite, SceneObject anchor)
    {
        var canvas = anchor.GetComponentInParent<UiCanvas>(includeInactive: true)
            ?? throw new InvalidOperationException($"{anchor.Path} is not inside a canvas.");
        var renderer = sprite.GetComponent<SpriteRenderer>()
            ?? throw new InvalidOperationException($"{sprite.Path} has no sprite to draw.");
        sprite.GetOrAddComponent<SpriteToCanvasConnector>().Init(renderer, canvas);
    }

    public static string Format(int number) => number.ToString(CultureInfo.InvariantCulture);
}
