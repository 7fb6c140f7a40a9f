using System.Numerics;
using PortKelm.Core.Services;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Cards;
using PortKelm.Game.Ui.Cards.Roster;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Screens.Army;

/// <summary>
/// Reads the portraits and idle figures of the player's gang on a thread of their own while the player is still
/// elsewhere, so that the army screen opens on a large roster without stopping to parse dozens of pictures, and
/// no frame of the screens before it stops for one either. What the screen shows first (its backdrop, the figure
/// and skill icons of the unit it opens on and the first rows of portraits) is read first, and its pictures are
/// rasterised for the window, one a frame, and kept until the screen draws them. Then the screen, still empty, is
/// drawn once off the window, so that the card has the rest of its pictures, its glyphs and its programs, and its
/// hidden roster makes its cards, a few a frame. Last the screen is filled with the gang as its first show will
/// fill it and drawn off the window once more: the cards wake, the texts it shows are laid out, and the pictures
/// and glyphs of its first rows and of the chosen unit's pages reach the card, so that the first show only sets
/// what changed meanwhile.
/// </summary>
public static class GangPicturePrefetch
{
    /// <summary>Starts once the profile is loaded; a session that never loads one ends the wait after this many frames.</summary>
    public const int PatienceFrames = 60 * 120;

    // The rows of portraits the screen shows before it is scrolled.
    private const int FirstPortraits = 18;

    // A large gang has dozens of kinds to read; a few readers have them ready sooner on a slow disk or a busy
    // machine, and leave the rest of the cores to the game.
    private static readonly int ReadAheadThreads = Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    // Cards made in one frame: a few milliseconds of a frame that draws nothing new.
    private const int CardsPerFrame = 25;

    public static async Task RunAsync()
    {
        for (var frame = 0; frame < PatienceFrames; frame++)
        {
            if (Gather() is { } gang)
            {
                Assets.Store.ReadAhead<Sprite>(gang.Pictures.Select(p => p.Path), ReadAheadThreads);
                foreach (var picture in gang.Pictures.Where(p => p.Box is not null))
                {
                    await Clock.NextFrame();
                    Rasterise(picture);
                }

                await PrepareScreenAsync(gang.Units);
                return;
            }

            await Clock.NextFrame();
        }
    }

    private static void Rasterise(Picture picture)
    {
        var sprite = Assets.TryLoad<Sprite>(picture.Path);
        if (sprite is VectorSprite vector && picture.Box is { } box)
        {
            var (across, down) = (box.X / vector.Size.Width, box.Y / vector.Size.Height);
            vector.Prepare(CanvasSystem.Current.Screen.Scale * (picture.Cover ? Math.Max(across, down) : Math.Min(across, down)));
        }
        else if (sprite is BitmapSprite bitmap)
        {
            bitmap.Prepare();
        }
    }

    private static async Task PrepareScreenAsync(int units)
    {
        if (Screen() is not { } screen)
        {
            return;
        }

        CodeWarmUp.Start(typeof(ArmyDialogController).Assembly, "PortKelm.Game.Screens.Army");
        CodeWarmUp.Start(typeof(ArmyDialogController).Assembly, "PortKelm.Game.Ui.Cards");
        await Clock.NextFrame();
        CanvasRehearsal.Rehearse(screen.SceneObject);

        var inventory = screen.GetComponent<ArmyDialogView>()!.UnitInventory;
        while (inventory.Cards.Count < units && !screen.SceneObject.ActiveSelf)
        {
            await Clock.NextFrame();

            // The player may have opened the screen meanwhile; its own fill makes what is missing then.
            if (!screen.SceneObject.ActiveSelf)
            {
                inventory.MakeAhead(Math.Min(units, inventory.Cards.Count + CardsPerFrame));
            }
        }

        await Clock.NextFrame();
        if (ServiceLocator.GetService<IUi>().GetContext() is { User: not null, World: not null } context)
        {
            CanvasRehearsal.Rehearse(screen.SceneObject, () => screen.FillAhead(context));
        }
    }

    private static ArmyDialogController? Screen() =>
        ServiceLocator.HasService<IUi>() ? (ServiceLocator.GetService<IUi>() as UIManager)?.GetController(ArmyDialogController.AreaId) as ArmyDialogController : null;

    private static (List<Picture> Pictures, int Units)? Gather()
    {
        if (!ServiceLocator.HasService<IUi>() || ServiceLocator.GetService<IUi>().GetContext() is not { User: not null, World: { } world } context)
        {
            return null;
        }

        // In the order the army screen shows the gang, starting with what it shows of the unit it opens on.
        var roster = UnitInventoryWidget.Sorted(context, null, null, UnitInventoryWidget.SortingMode.ByRank)
            .Where(u => world.units.ContainsKey(u.PrototypeId))
            .ToList();
        var portrait = new Vector2(CardLayouts.PictureSize);
        var opening = roster.Take(1)
            .SelectMany(u => Skills(u, world).Prepend(new Picture(Figure(u, world), ArmyScreenLayout.FigureBox)))
            .Prepend(new Picture(ArmyScreenLayout.BackdropPath, UiCanvas.ReferenceSize, Cover: true));
        var portraits = roster.Select((u, i) => new Picture("Sprites/Units/" + world.units[u.PrototypeId].visualId, i < FirstPortraits ? portrait : null));
        var leaders = roster.Select(u => world.GetLeaderAbility(u) is { } leader ? new Picture("Sprites/LeaderSkills/" + leader.visualId) : null).OfType<Picture>();
        var figures = roster.Select(u => new Picture(Figure(u, world)));
        return ([.. opening.Concat(portraits).Concat(leaders).Concat(figures).DistinctBy(p => p.Path)], roster.Count);
    }

    private static string Figure(UnitInfo unit, WorldData world) => UnitFigure.IdlePath(world.units[unit.PrototypeId].visualId);

    // The icons of the skill page, picked as its ability cards pick them.
    private static IEnumerable<Picture> Skills(UnitInfo unit, WorldData world) =>
        ServiceLocator.GetService<IUnitCalculator>().CurrentAbilityIDs(unit, false)
            .Where(world.abilities.ContainsKey)
            .Select(id => new Picture((world.IsLeaderSkill(id) ? "Sprites/LeaderSkills/" : "Sprites/Abilities/") + world.abilities[id].visualId));

    /// <summary>A picture to read; one with a box is also rasterised to fit it, or to cover it.</summary>
    private sealed record Picture(string Path, Vector2? Box = null, bool Cover = false);
}
