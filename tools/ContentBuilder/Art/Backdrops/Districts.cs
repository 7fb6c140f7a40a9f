/*
 * Supplies the fixed table of battle places that the backdrop painters read. A District carries
 * five scene colours, a landmark and its sign words and tube colours, and Landmarks picks its
 * drawing from that landmark value. The sign colours come from the shared Neon constants, while
 * the other colours are parsed in place. The campaign places and the dungeons sit in separate
 * lists, and Everywhere chains them for callers that need both.
 */
using PortKelm.Tools.ContentBuilder.Art.Svg;

namespace PortKelm.Tools.ContentBuilder.Art.Backdrops;

/// <summary>The landmark that tells a place apart.</summary>
public enum Landmark { Cranes, Stalls, Rails, Towers, Stacks, Roofs, Glass, Manor, Crates, Tunnel, Tanks, Platform }

/// <summary>One battle place: its environment id, palette and landmark.</summary>
/// <remarks><paramref name="Signs"/> are the words on its shop signs, lit in turn in the <paramref name="Neon"/> colours.</remarks>
public sealed record District(
    string Id, string Name, Rgb Sky, Rgb Horizon, Rgb Building, Rgb Ground, Rgb Glow, Landmark Landmark, string[] Signs, Rgb[] Neon, bool Indoor = false);

/// <summary>The tube colours of the signs.</summary>
public static class Neon
{
    /// <summary>
    /// These are parsed once, when the type is initialised, and shared by the entries below, so
    /// changing one tube recolours each district that lists it: Red, for instance, appears in the
    /// railyard, foundry, warehouse and rooftops.
    /// </summary>
    public static readonly Rgb Pink = Rgb.Parse("#ff5fae");
    public static readonly Rgb Cyan = Rgb.Parse("#5fe6ff");
    public static readonly Rgb Amber = Rgb.Parse("#ffcc5a");
    public static readonly Rgb Green = Rgb.Parse("#78f08c");
    public static readonly Rgb Red = Rgb.Parse("#ff5a4e");
    public static readonly Rgb Violet = Rgb.Parse("#b886ff");
}

/// <summary>The eight districts of the campaign, in chapter order, and the dungeons.</summary>
public static class Districts
{
    /// <summary>
    /// The five colours go in as sky, horizon, building, ground, glow; they share one type, so
    /// swapping two still compiles. Signs may be empty, as for the mansion, but Neon needs at least
    /// one colour because the marquee bulbs and the platform posters take an index modulo its
    /// length.
    /// </summary>
    public static readonly IReadOnlyList<District> All =
    [
        new("docks", "Docks", Rgb.Parse("#10183a"), Rgb.Parse("#3a4a7a"), Rgb.Parse("#27305a"), Rgb.Parse("#1c2238"), Rgb.Parse("#ffd9a0"), Landmark.Cranes, ["HOTEL", "BAR", "BAIT", "SAILORS", "OYSTERS"], [Neon.Pink, Neon.Cyan, Neon.Amber]),
        new("market", "Market", Rgb.Parse("#1a1236"), Rgb.Parse("#7a3a5a"), Rgb.Parse("#3f2a4c"), Rgb.Parse("#2a2036"), Rgb.Parse("#ffc98a"), Landmark.Stalls, ["NOODLES", "LOANS", "FRUIT", "PAWN", "TEA"], [Neon.Pink, Neon.Amber, Neon.Green]),
        new("railyard", "Rail Yard", Rgb.Parse("#141a2a"), Rgb.Parse("#6a5a4a"), Rgb.Parse("#33303a"), Rgb.Parse("#26222a"), Rgb.Parse("#ffb070"), Landmark.Rails, ["DINER", "MOTEL", "TOOLS", "BAR"], [Neon.Red, Neon.Amber, Neon.Cyan]),
        new("casino", "Casino Strip", Rgb.Parse("#1a0f33"), Rgb.Parse("#8a3a7a"), Rgb.Parse("#3a2450"), Rgb.Parse("#221a34"), Rgb.Parse("#ff9ad0"), Landmark.Towers, ["CASINO", "BILLIARDS", "HOTEL", "LUCKY 7", "DICE"], [Neon.Pink, Neon.Violet, Neon.Amber, Neon.Cyan]),
        new("foundry", "Foundry", Rgb.Parse("#1e1220"), Rgb.Parse("#9a4a2a"), Rgb.Parse("#3a2a2a"), Rgb.Parse("#2a1e1e"), Rgb.Parse("#ff9a4a"), Landmark.Stacks, ["BAR", "WELDING", "OPEN", "IRON"], [Neon.Red, Neon.Amber, Neon.Cyan]),
        new("oldtown", "Old Town", Rgb.Parse("#151030"), Rgb.Parse("#5a4a7a"), Rgb.Parse("#3a3050"), Rgb.Parse("#262036"), Rgb.Parse("#ffcf7a"), Landmark.Roofs, ["BOOKS", "CAFE", "BAKERY", "TAILOR"], [Neon.Amber, Neon.Green, Neon.Pink]),
        new("financial", "Financial Quarter", Rgb.Parse("#0c1630"), Rgb.Parse("#2a5a7a"), Rgb.Parse("#22385a"), Rgb.Parse("#1a2234"), Rgb.Parse("#bfe8ff"), Landmark.Glass, ["BANK", "LOANS", "GOLD", "EXCHANGE"], [Neon.Cyan, Neon.Amber, Neon.Violet]),
        new("mansion", "Hilltop Mansion", Rgb.Parse("#0e1426"), Rgb.Parse("#3a5a5a"), Rgb.Parse("#2a3a3a"), Rgb.Parse("#1a2622"), Rgb.Parse("#ffe2b0"), Landmark.Manor, [], [Neon.Amber]),
    ];

    /// <summary>
    /// Rooftops is the one entry here that keeps Indoor at its default of false; the other three
    /// set it.
    /// </summary>
    public static readonly IReadOnlyList<District> Dungeons =
    [
        new("warehouse", "Warehouse", Rgb.Parse("#1a1620"), Rgb.Parse("#3a3240"), Rgb.Parse("#2e2830"), Rgb.Parse("#221e26"), Rgb.Parse("#ffd9a0"), Landmark.Crates, ["EXIT", "BAY 3"], [Neon.Green, Neon.Red], Indoor: true),
        new("sewers", "Sewers", Rgb.Parse("#0e1a1a"), Rgb.Parse("#2a4a40"), Rgb.Parse("#1e3230"), Rgb.Parse("#142422"), Rgb.Parse("#9fe8c0"), Landmark.Tunnel, ["NO ENTRY"], [Neon.Green], Indoor: true),
        new("rooftops", "Rooftops", Rgb.Parse("#120e2a"), Rgb.Parse("#6a3a6a"), Rgb.Parse("#2a2440"), Rgb.Parse("#241e34"), Rgb.Parse("#ffc98a"), Landmark.Tanks, ["HOTEL", "RADIO"], [Neon.Red, Neon.Pink]),
        new("subway", "Subway", Rgb.Parse("#141420"), Rgb.Parse("#3a3a50"), Rgb.Parse("#2a2a3a"), Rgb.Parse("#1e1e2a"), Rgb.Parse("#f5e6a0"), Landmark.Platform, ["PORT KELM", "LINE 2", "EXIT"], [Neon.Amber, Neon.Cyan], Indoor: true),
    ];

    /// <summary>
    /// Runs lazily over both lists, campaign first, giving twelve places; ids are distinct across
    /// the two lists, so keep a new one unique in both.
    /// </summary>
    public static IEnumerable<District> Everywhere => All.Concat(Dungeons);
}
