using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace PortKelm.Rules.Tests.Content;

/// <summary>
/// The text keys the code writes out whole have a text. A key without one would reach the player as the key, or as
/// words guessed from it.
/// </summary>
public sealed partial class CodeTextKeyTests
{
    [Fact]
    public void Every_key_the_code_names_in_full_has_a_text()
    {
        var known = ((JObject)BuiltContent.Texts["Translations"]!).Properties().Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
        var source = Path.Combine(Directory.GetParent(BuiltContent.ContentFolder())!.FullName, "src");

        var missing = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(file => File.ReadLines(file)
                .Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal))
                .SelectMany(line => WholeKey().Matches(line).Select(m => m.Groups[1].Value))
                .Where(key => !known.Contains(key))
                .Select(key => $"{Path.GetFileName(file)}: {key}"))
            .Distinct()
            .ToList();

        Assert.Empty(missing);
    }

    // A key that ends in "_" is a prefix the code completes, and is not judged here.
    [GeneratedRegex("\"(STR_[A-Z0-9_]*[A-Z0-9])\"")]
    private static partial Regex WholeKey();
}
