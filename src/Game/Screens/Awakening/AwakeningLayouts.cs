using System.Numerics;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Shared;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Awakening;

/// <summary>The awakening chain as screens show it: a grid of bonus lines, one per step.</summary>
public static class AwakeningLayouts
{
    /// <summary>Enough lines for the longest chain: a unit awakens once per star.</summary>
    public const int LineCount = 6;

    private const float IconSize = 56;

    /// <summary>One step: its star and number, what it brings, and the ability it adds or swaps.</summary>
    public static AwakeBonusWidget BonusLine(string name, float width)
    {
        var star = Picture("Sprites/Stars/Star", 36, "Star");
        var order = Labels.Number("Order");
        Sized(order, 40, IconSize);
        var description = Labels.Body(name: "Description");
        description.Settings = description.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Left, Size = 28 };
        var ability = CardLayouts.AbilityIcon("Ability", IconSize);
        var arrow = Picture("Sprites/Ui/ArrowRight", 32, "ReplaceArrow");
        var replacement = CardLayouts.AbilityIcon("Replacement", IconSize);
        var line = Row(name, Gap.Small, order, star, Flexible(description), ability, arrow, replacement);
        line.GetComponent<LayoutGroup>()!.Padding = new Padding(Measure.Of(Gap.Small), Measure.Of(Gap.Small) / 2, Measure.Of(Gap.Medium), Measure.Of(Gap.Small) / 2);
        line.Attach(new CutPanel { Fill = Palette.Raised, Edge = Palette.Edge, Shadow = false });
        Sized(line, width, IconSize + Measure.Of(Gap.Small));
        return line.Attach(new AwakeBonusWidget
        {
            Order = order,
            Description = description,
            Star = star,
            ReplaceArrow = arrow,
            Ability = ability,
            Replacement = replacement,
        });
    }

    /// <summary>The lines of a chain in <paramref name="columns"/> columns, filled row by row.</summary>
    public static (SceneObject Panel, List<AwakeBonusWidget> Lines) BonusPanel(string name, int columns, float lineWidth)
    {
        var lines = Enumerable.Range(1, LineCount).Select(i => BonusLine("Bonus" + i, lineWidth)).ToList();
        var panel = Grid(name, new Vector2(lineWidth, IconSize + Measure.Of(Gap.Small)), new Vector2(Measure.Of(Gap.Medium), Measure.Of(Gap.Small)), columns, ChildAlignment.TopCenter);
        Fitted(panel);
        foreach (var line in lines)
        {
            panel.Add(line.SceneObject);
        }

        return (panel, lines);
    }
}
