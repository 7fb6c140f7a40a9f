using PortKelm.Core.Localization;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Awakening;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Screens.Awakening;

/// <summary>
/// Draws a unit's awakening chain into a list of bonus lines: one line per step, those done marked, lines beyond
/// the chain hidden. Steps beyond the last line are not shown, so a screen holds as many lines as the longest chain.
/// </summary>
public static class AwakeningChainView
{
    /// <summary>The chain of the unit's kind, or none when the kind does not awaken.</summary>
    public static AwakeningDefinition? ChainOf(UnitInfo unit, WorldData world)
    {
        ArgumentNullException.ThrowIfNull(unit);
        ArgumentNullException.ThrowIfNull(world);
        return world.awakening.GetValueOrDefault(unit.PrototypeId);
    }

    /// <summary>Fills the lines from the chain, marking the steps the unit has done.</summary>
    public static void FillLines(IReadOnlyList<AwakeBonusWidget> lines, AwakeningDefinition chain, UnitInfo unit, WorldData world, IText? text)
    {
        ArgumentNullException.ThrowIfNull(lines);
        ArgumentNullException.ThrowIfNull(chain);
        ArgumentNullException.ThrowIfNull(unit);
        var kind = world.units[unit.PrototypeId];
        for (var i = 0; i < lines.Count; i++)
        {
            var shown = i < chain.Count;
            lines[i].SceneObject.SetActive(shown);
            if (shown)
            {
                var step = chain[i];
                lines[i].Set(i + 1, AwakeningTexts.GetAwakeningText(step, text), i < unit.AwakeningState, AwakeningTexts.GetAbility(step, world), AwakeningTexts.GetReplacementAbility(step, world), kind);
            }
        }
    }

    /// <summary>The chain's name (a text key, or a name as it stands) and its star, lit once the first step is done.</summary>
    public static void ShowName(Label name, Image star, AwakeningDefinition chain, UnitInfo unit, TraitColorSetup colours, IText? text = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(star);
        ArgumentNullException.ThrowIfNull(chain);
        ArgumentNullException.ThrowIfNull(unit);
        ArgumentNullException.ThrowIfNull(colours);
        name.Text = text?.GetText(chain.name) ?? chain.name;
        star.Color = unit.AwakeningState < 1 ? colours.UnawakenedStar : colours.AwakenedStar;
    }
}
