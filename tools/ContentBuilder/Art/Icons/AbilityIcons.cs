/*
 * Pairs the ids of abilities and leader skills with the drawings for their icons, and writes each
 * as an SVG tile. The two lists hold drawing actions made by the Compose helpers from glyph names
 * and colours; Write passes these to Badge.Tile and sends the result to the sink under a path
 * built from the id. An id is therefore also a file name, and has to be unique within its list.
 * Adding an icon takes one new entry, with no change to Write.
 */
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Icons.Compose;

namespace PortKelm.Tools.ContentBuilder.Art.Icons;

/// <summary>
/// "Sprites/Abilities/" + visual id and "Sprites/LeaderSkills/" + visual id. Each icon pictures what the
/// ability does; the world picks its visual ids from these names.
/// </summary>
public static class AbilityIcons
{
    /// <summary>
    /// Backs for the tiles, one for each group of abilities. These colours have to stay above the
    /// lists: static fields are initialised in the order they are written, and a list placed first
    /// would read them before they are set.
    /// </summary>
    private static readonly Rgb Attack = Rgb.Parse("#7a2438");
    private static readonly Rgb Support = Rgb.Parse("#1f5a3a");
    private static readonly Rgb Control = Rgb.Parse("#3b2a6e");
    private static readonly Rgb Guard = Rgb.Parse("#22406e");
    /// <summary>
    /// Colours for the glyphs themselves, apart from the tile backs above.
    /// </summary>
    private static readonly Rgb Red = Rgb.Parse("#ef4b4b");
    private static readonly Rgb Blue = Rgb.Parse("#3d9df2");
    private static readonly Rgb Green = Palette.Gain;
    private static readonly Rgb Purple = Rgb.Parse("#a45cf0");

    /// <summary>
    /// The back colour carries meaning as well as the glyph: "chain_whip" and "shackle" are the
    /// same steel chain, told apart by the Attack and Control backs. In Two, each glyph name is
    /// followed by its own colour.
    /// </summary>
    public static readonly IReadOnlyList<(string Id, Action<SvgDoc> Draw, Rgb Back)> Abilities =
    [
        ("shot", One("pistol", Palette.Steel), Attack),
        ("burst", One("bullet", Palette.Gold), Attack),
        ("spray", Fan("bullet", Palette.Gold), Attack),
        ("snipe", Two("crosshair", Red, "bullet", Palette.Gold), Attack),
        ("slash", One("blade", Red), Attack),
        ("smash", Two("bat", Palette.Gold, "burst", Palette.Gold), Attack),
        ("stab", Two("blade", Purple, "drop", Red), Attack),
        ("firebomb", One("fire_bottle", Red), Attack),
        ("wildfire", Fan("flame", Red), Attack),
        ("last_bottle", Two("skull", Red, "fire_bottle", Red), Attack),
        ("grenade", One("grenade", Red), Attack),
        ("execute", Two("skull", Red, "blade", Red), Attack),
        ("chain_whip", One("chain", Palette.Steel), Attack),
        ("crit_strike", Two("fist", Red, "burst", Palette.Gold), Attack),
        ("volley", Fan("blade", Palette.Steel), Attack),
        ("poison_blade", Two("blade", Green, "drop", Rgb.Parse("#8fd13a")), Attack),
        ("venom_kiss", Two("lips", Red, "drop", Rgb.Parse("#8fd13a")), Attack),
        ("shadow_step", Two("footprints", Purple, "blade", Palette.Steel), Attack),
        ("bleed", Fan("drop", Red), Attack),
        ("heal", One("cross", Green), Support),
        ("heal_all", Fan("cross", Green), Support),
        ("revive", Two("heart", Red, "cross", Green), Support),
        ("rally", Two("fist", Red, "chevron", Green), Support),
        ("haste", Two("boot", Palette.Gold, "chevron", Green), Support),
        ("focus", Two("crosshair", Palette.Gold, "chevron", Green), Support),
        ("cleanse", Two("eraser", Green, "drop", Green), Support),
        ("energise", One("bolt", Palette.Energy), Support),
        ("shield_all", Fan("shield", Blue), Guard),
        ("shield", One("bubble", Palette.Energy), Guard),
        ("guard", Two("figure", Blue, "shield", Blue), Guard),
        ("taunt", One("shout", Red), Guard),
        ("counter", One("counter", Red), Guard),
        ("reflect", One("mirror", Palette.Gold), Guard),
        ("iron_skin", One("plates", Palette.Steel), Guard),
        ("stun", One("stars", Palette.Gold), Control),
        ("mark", One("target", Red), Control),
        ("weaken", Two("bone", Red, "chevron", Red), Control),
        ("slow", Two("boot", Palette.Gold, "chain", Palette.Steel), Control),
        ("confuse", One("swirl", Purple), Control),
        ("seduce", One("lips", Red), Control),
        ("dispel", Two("eraser", Red, "chevron", Red), Control),
        ("shield_break", One("broken_shield", Blue), Control),
        ("silence", Two("mouth", Red, "lock", Palette.Steel), Control),
        ("shackle", One("chain", Palette.Steel), Control),
        ("sabotage", Two("gear", Palette.Steel, "flame", Red), Control),
    ];

    /// <summary>
    /// These entries carry no back, since Write gives them all the same one. The "leader_" prefix
    /// is part of the id and so appears in the file name, as in Sprites/LeaderSkills/leader_hp.svg.
    /// </summary>
    public static readonly IReadOnlyList<(string Id, Action<SvgDoc> Draw)> LeaderSkills =
    [
        ("leader_damage", One("fist", Red)), ("leader_defence", One("shield", Blue)), ("leader_speed", One("boot", Palette.Gold)),
        ("leader_hp", One("heart", Red)), ("leader_crit", One("burst", Palette.Gold)), ("leader_resistance", One("ward", Purple)),
        ("leader_accuracy", One("crosshair", Palette.Gold)), ("leader_critdamage", One("skull", Red)),
    ];

    public static void Write(AssetSink sink)
    {
        foreach (var (id, draw, back) in Abilities)
        {
            sink.Text($"Sprites/Abilities/{id}.svg", Badge.Tile(draw, back));
        }

        // Written apart from the list, so code that walks Abilities does not meet the placeholder
        // as if it were an ability.
        sink.Text("Sprites/Abilities/Placeholder.svg", Badge.Tile(One("star", Palette.Muted), Palette.Raised));
        foreach (var (id, draw) in LeaderSkills)
        {
            // The shared back and the crown set these tiles apart from abilities that use the same
            // glyph, such as the fist in "rally" and "leader_damage".
            sink.Text($"Sprites/LeaderSkills/{id}.svg", Badge.Tile(draw, Rgb.Parse("#5a4410"), crowned: true));
        }
    }
}
