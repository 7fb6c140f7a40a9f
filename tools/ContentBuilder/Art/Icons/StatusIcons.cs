/*
 * Turns two tables of status effects into one SVG badge each, named after the effect. Write sends
 * the Good rows to Badge.Status with good set to true and the Bad rows with it set to false, so
 * the table a row stands in decides that flag. It then adds a general Buff and Debuff icon that
 * belong to neither table. Names gives other code the list of table entries without drawing
 * anything.
 */
using PortKelm.Tools.ContentBuilder.Art.Svg;

namespace PortKelm.Tools.ContentBuilder.Art.Icons;

/// <summary>"Sprites/Statuses/" + the status type name: one icon for every kind of status effect.</summary>
public static class StatusIcons
{
    /// <summary>
    /// These colours must stay above the two tables. Static fields are initialised in the order
    /// they are written, so a table placed before them would copy default Rgb values instead of the
    /// parsed ones.
    /// </summary>
    private static readonly Rgb Red = Rgb.Parse("#ef4b4b");
    private static readonly Rgb Blue = Rgb.Parse("#3d9df2");
    private static readonly Rgb Green = Rgb.Parse("#58d66b");
    private static readonly Rgb Purple = Rgb.Parse("#a45cf0");
    private static readonly Rgb Gold = Palette.Gold;
    private static readonly Rgb Steel = Rgb.Parse("#9aa2b8");

    // Name, glyph, mark, colour. Names below 500 are good effects; the rest are bad.
    private static readonly (string Name, string Glyph, Mark Mark, Rgb Colour)[] Good =
    [
        ("BuffDamage", "fist", Mark.Up, Red), ("BuffDefence", "shield", Mark.Up, Blue), ("BuffSpeed", "boot", Mark.Up, Gold),
        ("BuffAccuracy", "crosshair", Mark.Up, Gold), ("BuffResistance", "ward", Mark.Up, Purple), ("BuffCriticalRate", "burst", Mark.Up, Gold),
        ("BuffCriticalDamage", "skull", Mark.Up, Red), ("BuffHP", "heart", Mark.Up, Red), ("Protect", "umbrella", Mark.None, Blue),
        ("Invincible", "star", Mark.None, Gold), ("GuardedByBodyguard", "figure", Mark.None, Blue), ("Seducer", "lips", Mark.None, Red),
        ("Reflect", "mirror", Mark.None, Gold), ("CounterAttack", "counter", Mark.None, Red), ("Bloodlust", "fang", Mark.None, Red),
        ("ThiccSkin", "plates", Mark.None, Steel), ("Masochist", "heart", Mark.Plus, Purple), ("Regroup", "counter", Mark.Plus, Green),
        ("CantTouchMe", "feather", Mark.None, Palette.Paper), ("NarrowEscape", "boot", Mark.None, Palette.Paper), ("Stamina", "bolt", Mark.Up, Palette.Energy),
        ("FightForLife", "heart", Mark.None, Gold), ("ThickSkull", "helmet", Mark.None, Steel), ("GoodImmovable", "anchor", Mark.None, Steel),
        ("OneOnOne", "swords", Mark.None, Gold), ("RemoveOneBuff", "eraser", Mark.Up, Red), ("RemoveAllBuffs", "eraser", Mark.Many, Red),
        ("RemoveOneBuffFromAll", "eraser", Mark.Plus, Red), ("RemoveOneDebuff", "eraser", Mark.Down, Green), ("RemoveAllDebuffs", "eraser", Mark.Many, Green),
        ("RemoveOneDebuffFromAll", "eraser", Mark.Plus, Green), ("ConsumeDebuff", "mouth", Mark.None, Green), ("EnemyMasochist", "heart", Mark.Minus, Purple),
        ("BuffAccuracyNoNeg", "crosshair", Mark.Plus, Green), ("Tag", "tag", Mark.None, Gold), ("Shield", "bubble", Mark.None, Palette.Energy),
        ("IgnoreTauntDmg", "ear", Mark.No, Palette.Paper),
    ];

    /// <summary>
    /// Glyphs are shared between rows and between the two tables, so the mark and the colour have
    /// to tell effects apart. The drop, for example, is Nervous in the energy colour, Poison in its
    /// own green, and Bleed in red with Mark.Many. Before adding a row, check that its glyph, mark
    /// and colour are not already taken together. The name becomes a file name, so it must also be
    /// unique across both tables, or the later drawing is written to the same path.
    /// </summary>
    private static readonly (string Name, string Glyph, Mark Mark, Rgb Colour)[] Bad =
    [
        ("DebuffDamage", "fist", Mark.Down, Red), ("DebuffDefence", "shield", Mark.Down, Blue), ("DebuffSpeed", "boot", Mark.Down, Gold),
        ("DebuffAccuracy", "crosshair", Mark.Down, Gold), ("DebuffResistance", "ward", Mark.Down, Purple), ("DebuffCriticalRate", "burst", Mark.Down, Gold),
        ("DebuffCriticalDamage", "skull", Mark.Down, Red), ("DebuffHP", "heart", Mark.Down, Red), ("Nervous", "drop", Mark.None, Palette.Energy),
        ("DenyCastBuff", "chevron", Mark.No, Green), ("DenyCastDebuff", "chevron", Mark.No, Red), ("Unbuffable", "lock", Mark.None, Green),
        ("Stun", "stars", Mark.None, Gold), ("Immovable", "chain", Mark.None, Steel), ("Unhealable", "brokencross", Mark.None, Green),
        ("Marked", "target", Mark.None, Red), ("Weakened", "bone", Mark.None, Red), ("Poison", "drop", Mark.None, Rgb.Parse("#8fd13a")),
        ("Bleed", "drop", Mark.Many, Red), ("Fire", "flame", Mark.None, Red), ("Grenade", "grenade", Mark.None, Red),
        ("Bodyguard", "figure", Mark.Down, Red), ("Seduced", "heart", Mark.None, Rgb.Parse("#ff4f9a")), ("Taunt", "shout", Mark.None, Red),
        ("Confuse", "swirl", Mark.None, Purple),
    ];

    /// <summary>
    /// Good names come first, then bad ones, each in table order. The query is lazy and runs again
    /// on each enumeration. Buff and Debuff are not included, because Write adds those two outside
    /// the tables.
    /// </summary>
    public static IEnumerable<string> Names => Good.Concat(Bad).Select(s => s.Name);

    public static void Write(AssetSink sink)
    {
        foreach (var (name, glyph, mark, colour) in Good)
        {
            sink.Text($"Sprites/Statuses/{name}.svg", Badge.Status(glyph, mark, good: true, colour));
        }

        foreach (var (name, glyph, mark, colour) in Bad)
        {
            sink.Text($"Sprites/Statuses/{name}.svg", Badge.Status(glyph, mark, good: false, colour));
        }

        // The general pair shares one chevron, turned into opposites by the mark, the good flag
        // and the gain or loss colour. A table row named Buff or Debuff would collide with these
        // paths.
        sink.Text("Sprites/Statuses/Buff.svg", Badge.Status("chevron", Mark.Up, good: true, Palette.Gain));
        sink.Text("Sprites/Statuses/Debuff.svg", Badge.Status("chevron", Mark.Down, good: false, Palette.Loss));
    }
}
