using PortKelm.Core.Services;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Data.GameRules;

namespace PortKelm.Game.Screens.Army;

/// <summary>
/// Reads the portraits and idle figures of the player's gang on a thread of their own while the player is still
/// elsewhere, so that the army screen opens on a large roster without stopping to parse dozens of pictures, and
/// no frame of the screens before it stops for one either.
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
                Assets.Store.ReadAhead<Sprite>(paths);
                return;
            }

            await Clock.NextFrame();
        }
    }

    private static List<string>? Gather()
    {
        if (!ServiceLocator.HasService<IUi>() || ServiceLocator.GetService<IUi>().GetContext() is not { User: { } user, World: { } world })
        {
            return null;
        }

        var kinds = user.Units.Values.Select(u => world.units.GetValueOrDefault(u.PrototypeId)).OfType<Rules.Data.Units.UnitDefinition>().ToList();
        var portraits = kinds.Select(kind => "Sprites/Units/" + kind.visualId);
        var figures = kinds.Select(kind => UnitFigure.IdlePath(kind.visualId));
        var leaders = user.Units.Values.Select(u => world.GetLeaderAbility(u) is { } leader ? "Sprites/LeaderSkills/" + leader.visualId : null);
        return [.. portraits.Concat(leaders.OfType<string>()).Concat(figures).Distinct()];
    }
}
