using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Texts;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Screens.Gear;

/// <summary>The set icons and the lines of a unit's active gear sets, drawn alike wherever a unit is shown.</summary>
public static class GearSetLines
{
    /// <summary>Shows a set's icon; a missing icon is logged and leaves the picture empty, the rest goes on.</summary>
    public static bool TryShowIcon(Image icon, string setId)
    {
        icon.Sprite = UiLookups.OptionalSprite("Sprites/GearSets/" + setId);
        if (icon.Sprite is null)
        {
            Dbg.Get().LogError("Missing set icon for set " + setId);
        }

        return icon.Sprite is not null;
    }

    /// <summary>The set's name, followed by its bonus in the bonus colour.</summary>
    public static string NameWithBonus(GearSetDefinition set) =>
        UiLookups.Text(set.SetName) + " (<color=" + GearSetBlock.BonusColour + ">" + ServiceLocator.GetService<IGearTools>().GetSetBonusText(set) + "</color>)";

    /// <summary>Line i is on exactly when the unit's gear completes an i-th set.</summary>
    public static void Show(IReadOnlyList<GearSetBonusWidget> lines, UnitInfo unit)
    {
        var sets = ServiceLocator.GetService<IGearTools>().GetActiveSets(unit);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            line.SceneObject.SetActive(i < sets.Count);
            if (i >= sets.Count)
            {
                continue;
            }

            TryShowIcon(line.Icon, sets[i].SetId);
            line.Name.Text = line.ShowBonus ? NameWithBonus(sets[i]) : UiLookups.Text(sets[i].SetName);
        }
    }

    public static void Hide(IReadOnlyList<GearSetBonusWidget> lines)
    {
        foreach (var line in lines)
        {
            line.SceneObject.SetActive(false);
        }
    }
}
