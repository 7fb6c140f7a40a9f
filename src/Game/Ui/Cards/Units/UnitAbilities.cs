using PortKelm.Game.Ui.Cards.Abilities;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Ui.Cards.Units;

/// <summary>Fills a row of ability icons with a unit's abilities and hides the icons left over.</summary>
internal static class UnitAbilities
{
    public static void Show(IReadOnlyList<AbilityWidget> widgets, IReadOnlyList<string> ids, UnitDefinition kind, WorldData world)
    {
        for (var k = 0; k < widgets.Count; k++)
        {
            var shown = k < ids.Count;
            widgets[k].SceneObject.SetActive(shown);
            if (shown)
            {
                widgets[k].Definition = new AbilityPair(world.abilities[ids[k]], kind);
            }
        }
    }
}
