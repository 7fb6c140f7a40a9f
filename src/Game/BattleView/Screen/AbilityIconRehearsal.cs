using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Battle.Units;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>
/// Draws the ability buttons off the window as a battle loads, once with each icon the player's units can show,
/// so that the first turn's icons are made at the buttons' size, and on the card, behind the loading screen
/// rather than in the frame the first turn appears in. The buttons are left hidden and without an icon, as
/// they were. Without a card nothing is drawn and no icon is read.
/// </summary>
internal static class AbilityIconRehearsal
{
    public static void Rehearse(ActionButton button, IEnumerable<Unit> units)
    {
        var before = button.Icon.Sprite;
        try
        {
            foreach (var icon in IconsOf(units))
            {
                button.Icon.Sprite = icon;
                if (!CanvasRehearsal.Rehearse(button.SceneObject))
                {
                    return;
                }
            }
        }
        finally
        {
            button.Icon.Sprite = before;
        }
    }

    private static IEnumerable<Sprite> IconsOf(IEnumerable<Unit> units) =>
        units.SelectMany(unit => unit.AllAbilities)
            .Select(ability => ability.Definition.visualId)
            .Distinct(StringComparer.Ordinal)
            .Select(id => Assets.TryLoad<Sprite>(Paths.AbilityIcons + id) ?? Assets.TryLoad<Sprite>(Paths.AbilityIcons + "Placeholder"))
            .OfType<Sprite>();
}
