using PortKelm.Engine.Assets;
using PortKelm.Engine.Text;
using PortKelm.Game.BattleView.Effects;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.BattleView.Screen.Look;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Statuses;
using SkiaSharp;

namespace PortKelm.Game.BattleView.Visuals;

/// <summary>
/// Makes ready, as a battle loads, what its fight will first show mid-motion: the pictures of its units'
/// abilities, of every status and effect and of the currencies a fallen enemy drops are read on a thread of
/// their own, and the flying texts' type is measured at each of its sizes. A first ability, status or damage
/// number then costs its frame no file to parse and no font size to open. The pictures every battle shows are
/// read as its scene is built, before the scene's load collects what building it left: reading them leaves
/// behind several times their size, which would otherwise still be in memory beside the backdrop and the
/// rehearsed frames.
/// </summary>
public static class BattlePreparation
{
    // The flying texts' sizes and the turns left on a status icon, all in the battle's heading type.
    private static readonly float[] TextSizes = [.. FlyingTexts.Sizes, OverUnitTemplate.TurnsLeftSize];
    private static readonly string[] Currencies = ["Energy", "HC"];
    private const string Figures = "+0123456789";

    /// <summary>Starts reading the pictures every battle may show, whatever its units: for a battle's scene being built.</summary>
    public static void ReadSharedPictures() => Assets.Store.ReadAhead<Sprite>(SharedPictures());

    /// <summary>Starts reading the battle's pictures and measures its flying texts' type.</summary>
    public static void Prepare(IEnumerable<Unit> units)
    {
        Assets.Store.ReadAhead<Sprite>([.. PicturesOf(units), .. SharedPictures()]);
        MeasureType();
    }

    private static IEnumerable<string> PicturesOf(IEnumerable<Unit> units) =>
        units.SelectMany(unit => unit.AllAbilities).Select(ability => Paths.AbilityIcons + ability.Definition.visualId);

    private static IEnumerable<string> SharedPictures() =>
    [
        Paths.AbilityIcons + "Placeholder",
        .. Enum.GetNames<StatusEffectType>().Select(status => Paths.Statuses + status),
        .. EffectTemplates.PicturePaths,
        .. Currencies.Select(currency => "Sprites/Currencies/" + currency),
    ];

    // Skia keeps the glyphs it measured by typeface and size for every later layout at that size.
    private static void MeasureType()
    {
        var words = Figures + " " + BattleTexts.Get("STR_BATTLE_CRITICAL").ToUpperInvariant();
        foreach (var size in TextSizes)
        {
            _ = TextLayouter.Build(words, BattleType.Heading(size, HorizontalAlignment.Center), new SKSize(float.MaxValue, size * 1.5f));
        }
    }
}
