using PortKelm.Core.Services;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Cards.Roster;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Screens.Army;

/// <summary>
/// Reads the portraits, idle figures and skill icons of the player's gang, one a frame, while the player is still
/// elsewhere, so that the army screen opens on a large roster without stopping to parse dozens of pictures.
/// </summary>
public static class GangPicturePrefetch
{
    /// <summary>Starts once the profile is loaded; a session that never loads one ends the wait after this many frames.</summary>
    public const int PatienceFrames = 60 * 120;

    public static async Task RunAsync()
    {
        for (var frame = 0; frame < PatienceFrames; frame++)
        {
            if (Gather() is { } paths)
            {
                foreach (var path in paths)
                {
                    Assets.TryLoad<Sprite>(path);
                    await Clock.NextFrame();
                }

                return;
            }

            await Clock.NextFrame();
        }
    }

    private static List<string>? Gather()
    {
        if (!ServiceLocator.HasService<IUi>() || ServiceLocator.GetService<IUi>().GetContext() is not { User: not null, World: { } world } context)
        {
            return null;
        }

        // In the order the army screen shows the gang, starting with what it shows of the unit it opens on.
        var roster = UnitInventoryWidget.Sorted(context, null, null, UnitInventoryWidget.SortingMode.ByRank)
            .Where(u => world.units.ContainsKey(u.PrototypeId))
            .ToList();
        var opening = roster.Take(1).SelectMany(u => Skills(u, world).Prepend(Figure(u, world)));
        var portraits = roster.Select(u => "Sprites/Units/" + world.units[u.PrototypeId].visualId);
        var leaders = roster.Select(u => world.GetLeaderAbility(u) is { } leader ? "Sprites/LeaderSkills/" + leader.visualId : null).OfType<string>();
        var figures = roster.Select(u => Figure(u, world));
        var skills = roster.SelectMany(u => Skills(u, world));
        return [.. opening.Concat(portraits).Concat(leaders).Concat(figures).Concat(skills).Distinct()];
    }

    private static string Figure(UnitInfo unit, WorldData world) => UnitFigure.IdlePath(world.units[unit.PrototypeId].visualId);

    // The icons of the skill page, picked as its ability cards pick them.
    private static IEnumerable<string> Skills(UnitInfo unit, WorldData world) =>
        ServiceLocator.GetService<IUnitCalculator>().CurrentAbilityIDs(unit, false)
            .Where(world.abilities.ContainsKey)
            .Select(id => (world.IsLeaderSkill(id) ? "Sprites/LeaderSkills/" : "Sprites/Abilities/") + world.abilities[id].visualId);
}
