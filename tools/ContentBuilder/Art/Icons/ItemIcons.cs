/*
 * Renders fixed lists of icons and hands each one to the sink as SVG text, under a path built from
 * its id. Write is the way in and runs one pass per kind of asset. The One, Two and Fan helpers
 * only return closures; drawing happens when Badge runs them on a new SvgDoc. A misspelt glyph
 * name therefore throws at that point, before its file reaches the sink, and stops the passes that
 * follow. Ids become file names, so they have to be unique within their folder.
 */
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Icons.Compose;

namespace PortKelm.Tools.ContentBuilder.Art.Icons;

/// <summary>Items, gear slots and sets, shop products and currencies.</summary>
public static class ItemIcons
{
    /// <summary>Gear set ids with their symbol; the world names its sets from these.</summary>
    public static readonly IReadOnlyList<(string Id, string Glyph, Rgb Colour)> GearSets =
    [
        ("hothead", "flame", Rgb.Parse("#ef4b4b")), ("ironside", "shield", Rgb.Parse("#3d9df2")), ("quickstep", "boot", Palette.Gold),
        ("sharpshooter", "crosshair", Palette.Gold), ("leech", "fang", Rgb.Parse("#ef4b4b")), ("lucky", "dice", Rgb.Parse("#a45cf0")),
        ("bulwark", "plates", Rgb.Parse("#9aa2b8")), ("venom", "drop", Rgb.Parse("#8fd13a")), ("brute", "fist", Rgb.Parse("#ef4b4b")),
        ("lifeline", "heart", Rgb.Parse("#58d66b")),
    ];

    /// <summary>
    /// The passes share nothing but the sink and write to separate folders, so none relies on
    /// another having run first.
    /// </summary>
    public static void Write(AssetSink sink)
    {
        Items(sink);
        Gear(sink);
        Shop(sink);
        Currencies(sink);
    }

    private static void Items(AssetSink sink)
    {
        // Folder and framing for items are set here alone. The same function is handed to
        // GradedItems below, so those icons follow any change made to it.
        void Item(string id, Action<SvgDoc> draw) => sink.Text($"Sprites/Items/{id}.svg", Badge.Bare(draw));
        Item("xp_upgrade_pack", Two("book", Palette.Energy, "chevron", Palette.Gain));
        Item("xp_consumable", One("book", Palette.Energy));
        Item("rank_upgrade", Two("medal", Palette.Loss, "chevron", Palette.Gain));
        Item("GeneralMat", One("gear", Palette.Muted));
        Item("GeneralItem", One("box", Palette.Gold));
        Item("summon_token", One("contract", Palette.Gold));
        Item("summon_page", Two("contract", Palette.Gold, "cross", Palette.Gain));
        Item("multiplay_token", One("dice", Palette.Energy));
        Item("xp_booster", Two("book", Palette.Gold, "bolt", Palette.Energy));
        // The trait value does two jobs: it ends the file name and it picks the colour, so both
        // follow from Palette.Traits.
        foreach (var t in Palette.Traits)
        {
            Item($"xp_consumable_{t}", One("book", Palette.Trait(t)));
            Item($"awaken_{t}", Two("lantern", Palette.Trait(t), "star", Palette.Trait(t)));
            Item($"rank_{t}", One("medal", Palette.Trait(t)));
        }

        Item("awaken_universal", Two("lantern", Palette.Gold, "star", Palette.Gold));
        GradedItems(Item);
    }

    /// <summary>Consumables that come in sizes, grades and traits, named the way the world names its items.</summary>
    private static void GradedItems(Action<string, Action<SvgDoc>> item)
    {
        // Each trait is held in three spellings because the ids differ: the letter ends the xp
        // consumables, the word goes into awaken and hiring ids, and the capital is the key for
        // Palette.Trait.
        var traitNames = new[] { ("r", "red", 'R'), ("y", "yellow", 'Y'), ("b", "blue", 'B'), ("l", "light", 'L'), ("d", "dark", 'D') };
        foreach (var size in new[] { "small", "medium", "large" })
        {
            // Size is shown by the number of books: one for small, two for medium, three for
            // large. The last branch has no test of its own, so a size added to the list would
            // also come out as a fan.
            var stack = size == "small" ? One("book", Palette.Energy) : size == "medium" ? Two("book", Palette.Energy, "book", Palette.Energy) : Fan("book", Palette.Energy);
            item($"xp_consumable_{size}", stack);
            foreach (var (letter, _, trait) in traitNames)
            {
                var colour = Palette.Trait(trait);
                item($"xp_consumable_{size}_{letter}", size == "small" ? One("book", colour) : size == "medium" ? Two("book", colour, "book", colour) : Fan("book", colour));
            }
        }

        foreach (var (_, name, trait) in traitNames)
        {
            for (var grade = 1; grade <= 3; grade++)
            {
                var colour = Palette.Trait(trait);
                // Grade 1 is a lantern, grade 2 adds a star, and grade 3 falls through to a fan of
                // three lanterns.
                item($"awaken_{name}_{grade}", grade == 1 ? One("lantern", colour) : grade == 2 ? Two("lantern", colour, "star", colour) : Fan("lantern", colour));
            }

            item($"hiring_token_{name}", Two("contract", Palette.Trait(trait), "star", Palette.Trait(trait)));
        }

        for (var grade = 1; grade <= 3; grade++)
        {
            // The medal's disc is always gold, so the ribbon tells the grades apart: Loss for 1,
            // Loss with a Gold one in front for 2, and three Gold ones for 3.
            item($"rank_consumable_{grade}", grade == 1 ? One("medal", Palette.Loss) : grade == 2 ? Two("medal", Palette.Loss, "medal", Palette.Gold) : Fan("medal", Palette.Gold));
        }

        foreach (var (from, to) in new[] { (1, 3), (3, 5), (4, 5) })
        {
            // Rarities is indexed from zero, so an upper rank of 3 gives index 2 and 5 gives index
            // 4. The cap at 4 would come into play only for a pair that ends above 5.
            var colour = Palette.Rarities[Math.Min(to - 1, 4)];
            item($"hiring_token_{from}_{to}", Two("contract", colour, "star", Palette.Gold));
            item($"hiring_token_page_{from}_{to}", Two("contract", colour, "cross", Palette.Gain));
        }

        foreach (var hours in new[] { "1h", "12h", "24h" })
        {
            item($"xp_booster_{hours}", Two("book", Palette.Gold, "hourglass", Palette.Energy));
        }

        item("multi_play_token", One("dice", Palette.Energy));
        item("SummonHC", Two("contract", Palette.Gold, "goldbar", Palette.Gold));
        item("SummonSC", Two("contract", Palette.Gold, "cash", Palette.Gain));
    }

    private static void Gear(AssetSink sink)
    {
        (char Slot, string Glyph, Rgb Colour)[] slots =
        [
            ('A', "pistol", Palette.Steel), ('B', "vest", Rgb.Parse("#6a7294")), ('C', "boot", Palette.Gold),
            ('D', "glove", Palette.Gold), ('E', "hat", Palette.Loss), ('F', "ring", Rgb.Parse("#3d9df2")),
        ];
        foreach (var (slot, glyph, colour) in slots)
        {
            // One glyph per slot feeds both files, the filled icon here and the empty outline
            // below, so their shapes cannot drift apart.
            sink.Text($"Sprites/Gear/GearSlot{slot}01.svg", Badge.Bare(One(glyph, colour)));
            sink.Text($"Sprites/Gear/EmptySlot{slot}.svg", EmptySlot(glyph));
        }

        foreach (var (id, glyph, colour) in GearSets)
        {
            // The round frame of a good status is borrowed and then recoloured in the finished
            // text. This works only while the SVG spells those colours exactly so, in lower case:
            // Replace reports nothing when it finds no match, and it changes every match, not just
            // the frame's.
            sink.Text($"Sprites/GearSets/{id}.svg", Badge.Status(glyph, Mark.None, good: true, colour).Replace("#1f5a3a", "#2b2548").Replace("#58d66b", "#f5c451"));
        }
    }

    // A slot with nothing in it: the piece's shape flat in the panel's edge colour, and a plus to fill it.
    private static string EmptySlot(string glyph)
    {
        var d = new SvgDoc();
        // The filter floods the area with the edge colour and keeps it only where the group has
        // painted something, which turns a shaded glyph into one flat silhouette. Its id has to
        // match the url(#flat) used by the group.
        d.Def($"<filter id=\"flat\"><feFlood flood-color=\"{Palette.Edge}\"/><feComposite in2=\"SourceAlpha\" operator=\"in\"/></filter>");
        // Scaled by 0.72 from (14, 10), the glyph's box covers x = 14 to 86 and y = 10 to 82:
        // centred across, and raised a little to make room for the plus.
        d.Group("filter=\"url(#flat)\"", () => d.At(new(14, 10), 0, () => Glyph.Draw(d, glyph, Palette.Edge), 0.72));
        // The plus is drawn outside the group so that the filter leaves its colour alone, and
        // after it so that it lies over the glyph's lower right corner.
        d.Flat("M73 62L81 62L81 72L91 72L91 80L81 80L81 90L73 90L73 80L63 80L63 72L73 72Z", Palette.Muted);
        return d.Write(0, 0, 100, 100, "100", "100");
    }

    private static void Shop(AssetSink sink)
    {
        void Product(string id, Action<SvgDoc> draw) => sink.Text($"Sprites/Shop/{id}.svg", Badge.Bare(draw));
        // Amounts of currency follow the same scheme as item sizes: one glyph, a pair, then a fan
        // of three.
        Product("sc_small", One("cash", Palette.Gain));
        Product("sc_medium", Two("cash", Palette.Gain, "cash", Palette.Gain));
        Product("sc_large", Fan("cash", Palette.Gain));
        Product("hc_small", One("goldbar", Palette.Gold));
        Product("hc_medium", Two("goldbar", Palette.Gold, "goldbar", Palette.Gold));
        Product("hc_large", Fan("goldbar", Palette.Gold));
        Product("energy_refill", One("bolt", Palette.Energy));
        Product("contract_single", One("contract", Palette.Gold));
        Product("contract_bundle", Fan("contract", Palette.Gold));
        Product("starter_pack", Two("box", Palette.Loss, "star", Palette.Gold));
        Product("gear_crate", Two("box", Palette.Steel, "gear", Palette.Steel));
    }

    private static void Currencies(AssetSink sink)
    {
        void Currency(string id, Action<SvgDoc> draw) => sink.Text($"Sprites/Currencies/{id}.svg", Badge.Bare(draw));
        // Several of these repeat a drawing used for an item or product; SC, for one, matches
        // sc_small. They are separate calls, so a new look for a currency has to be made in each
        // place.
        Currency("SC", One("cash", Palette.Gain));
        Currency("HC", One("goldbar", Palette.Gold));
        Currency("Energy", One("bolt", Palette.Energy));
        Currency("BasicToken", One("contract", Palette.Gold));
        Currency("MultiplayToken", One("dice", Palette.Energy));
        Currency("Real", One("star", Palette.Gold));
    }
}
