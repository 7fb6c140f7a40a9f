/*
 * Turns the text of the look table into Look records and refuses the whole table at the first
 * problem. Load reads the file and hands its lines to Parse, which strips comments, sends each
 * remaining line through ParseLine, and adds the source name and line number to a FormatException
 * raised there. Once the lines are read, two checks need the full list: the fallback id must be
 * present, and no two looks may have the same portrait key. OneOf and Enum turn single columns
 * into values and list the allowed words when a column does not match.
 */
using System.Globalization;

namespace PortKelm.Tools.ContentBuilder.Art.Figures;

/// <summary>
/// Reads the look table: one look a line, columns separated by spaces, '#' starts a comment. Columns:
/// id family sex age build skin face hair hair-colour headwear headwear-colour outfit coat-colour shirt-colour
/// trousers trousers-colour weapon trait extras (comma-separated, or '-').
/// </summary>
public static class LookTable
{
    /// <summary>
    /// Parse rejects a table without this id. The match is ordinal, so "Biker_01" would not satisfy
    /// it.
    /// </summary>
    public const string FallbackId = "biker_01";
    /// <summary>
    /// Matches the indexes c[0] to c[18] in ParseLine; a new column has to change this count,
    /// ParseLine and the table's lines together.
    /// </summary>
    private const int Columns = 19;

    public static IReadOnlyList<Look> Load(string path) => Parse(File.ReadAllLines(path), System.IO.Path.GetFileName(path));

    public static IReadOnlyList<Look> Parse(IEnumerable<string> lines, string source)
    {
        var looks = new List<Look>();
        // Ordinal comparison makes ids case-sensitive.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var lineNo = 0;
        foreach (var raw in lines)
        {
            // Counted before blank and comment lines are skipped, so the number in an error is the
            // one an editor shows.
            lineNo++;
            // Everything from the first '#' goes, so a colour column cannot be written with a
            // leading '#': the rest of the line would be lost and the column count would fail.
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0)
            {
                continue;
            }

            try
            {
                var look = ParseLine(line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
                if (!seen.Add(look.Id))
                {
                    throw new FormatException($"the id '{look.Id}' is used twice");
                }

                looks.Add(look);
            }
            catch (FormatException e)
            {
                throw new FormatException($"{source} line {lineNo}: {e.Message}", e);
            }
        }

        if (!seen.Contains(FallbackId))
        {
            throw new FormatException($"{source}: the fallback look '{FallbackId}' is missing");
        }

        RequireDistinctHeads(looks, source);
        return looks;
    }

    /// <summary>A portrait shows little more than head, collar and colours: two looks that share all of them would pass for one unit.</summary>
    private static void RequireDistinctHeads(IReadOnlyList<Look> looks, string source)
    {
        // Hair counts as Bald when the headwear does not keep it, so a Bob and a Bun under the
        // same hiding hat are equal here. The aged hair colour still counts in that case, while
        // the headwear's own colour is not part of the key.
        var clash = looks
            .GroupBy(l => (l.Headwear, Hair: HairPainter.KeepsHair(l.Headwear) ? l.Hair : Hair.Bald, l.AgedHair, l.CoatColour, l.Outfit))
            .FirstOrDefault(g => g.Count() > 1);
        if (clash != null)
        {
            throw new FormatException($"{source}: {string.Join(" and ", clash.Select(l => l.Id))} share headwear, hair, outfit and colours; their portraits would look alike");
        }
    }

    private static Look ParseLine(string[] c)
    {
        if (c.Length != Columns)
        {
            throw new FormatException($"expected {Columns} columns, found {c.Length}");
        }

        // The arguments are evaluated in column order, so the leftmost bad column is the one
        // reported.
        return new Look(
            Id: c[0],
            Family: OneOf(c[1], "family", "ZRV", "BIK", "NAR", "YAK"),
            Female: OneOf(c[2], "sex", "m", "f") == "f",
            Age: int.TryParse(c[3], NumberStyles.None, CultureInfo.InvariantCulture, out var age) && age is >= 16 and <= 90
                ? age : throw new FormatException($"age '{c[3]}' is not a whole number from 16 to 90"),
            Build: Enum<Build>(c[4], "build"),
            Skin: Colours.Parse(c[5]),
            Face: Enum<Face>(c[6], "face"),
            Hair: Enum<Hair>(c[7], "hair"),
            HairColour: Colours.Parse(c[8]),
            Headwear: Enum<Headwear>(c[9], "headwear"),
            HeadwearColour: Colours.Parse(c[10]),
            Outfit: Enum<Outfit>(c[11], "outfit"),
            CoatColour: Colours.Parse(c[12]),
            ShirtColour: Colours.Parse(c[13]),
            Trousers: Enum<Trousers>(c[14], "trousers"),
            TrousersColour: Colours.Parse(c[15]),
            Weapon: Enum<Weapon>(c[16], "weapon"),
            Trait: c[17].Length == 1 && Svg.Palette.Traits.Contains(c[17][0]) ? c[17][0]
                : throw new FormatException($"trait '{c[17]}' is not one of R, Y, B, L, D"),
            Extras: c[18] == "-" ? new HashSet<Extra>() : c[18].Split(',').Select(e => Enum<Extra>(e, "extra")).ToHashSet());
    }

    private static string OneOf(string value, string what, params string[] allowed) =>
        allowed.Contains(value) ? value : throw new FormatException($"{what} '{value}' is not one of {string.Join(", ", allowed)}");

    /// <summary>
    /// TryParse also takes numbers, so "3" would pass as Build.Athletic; the digit check turns it
    /// away. Case is ignored here, unlike in OneOf. System.Enum is spelled out because plain Enum
    /// names this method inside the class.
    /// </summary>
    private static T Enum<T>(string value, string what)
        where T : struct, Enum =>
        System.Enum.TryParse<T>(value, ignoreCase: true, out var v) && System.Enum.IsDefined(v) && !value.All(char.IsDigit)
            ? v : throw new FormatException($"{what} '{value}' is not one of {string.Join(", ", System.Enum.GetNames<T>()).ToLowerInvariant()}");
}
