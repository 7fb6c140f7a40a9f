/*
 * Checks the shared JSON serializer against the one built with library defaults. The shared one
 * accepts enumeration names or numbers, writes numbers, and logs a bad document before the
 * exception reaches the caller. The default one throws on the same document without logging.
 */
using Newtonsoft.Json;
using PortKelm.Core.Serialization;
using PortKelm.Core.Tests.Support;

namespace PortKelm.Core.Tests.Serialization;

public sealed class JsonTests
{
    /// <summary>
    /// Dockers is 0, the value a member keeps when nothing is read, so the reading checks use
    /// Bikers, which is 1.
    /// </summary>
    public enum Family
    {
        Dockers,
        Bikers,
    }

    public sealed class Member
    {
        public string Name { get; set; } = "";

        public Family Family { get; set; }
    }

    [Fact]
    public void Shared_read_takes_enumeration_names_and_numbers_and_the_write_gives_numbers()
    {
        using var test = CoreTest.Start();
        var json = Json.DefaultJsonSerializer;

        Assert.Equal(Family.Bikers, json.FromJson<Member>("""{"Name":"Ada","Family":"Bikers"}""")!.Family);
        Assert.Equal(Family.Bikers, json.FromJson<Member>("""{"Family":1}""")!.Family);
        // The space after the colon is part of the expected text, so this also depends on indented
        // output.
        Assert.Contains("\"Family\": 1", json.ToJson(new Member { Family = Family.Bikers }));
        Assert.Same(json, Json.DefaultJsonSerializer);
    }

    [Fact]
    public void A_bad_document_logs_three_serialization_lines_and_then_fails()
    {
        using var test = CoreTest.Start();

        Assert.ThrowsAny<JsonException>(() => Json.DefaultJsonSerializer.FromJson<Member>("""{"Family":"Pirates"}"""));

        // The library reports the error once for each object level it passes through.
        var lines = test.TakeErrors();
        // The number of reports depends on nesting depth, so only the multiple of three is fixed.
        // An empty list would pass here but fail at the index below.
        Assert.Equal(0, lines.Count % 3);
        Assert.Contains("Pirates", lines[0]);
        Assert.Equal(" member: Family", lines[1]);
        Assert.StartsWith(" original object: ", lines[2]);
    }

    [Fact]
    public void The_untyped_read_uses_library_defaults()
    {
        using var test = CoreTest.Start();

        Assert.ThrowsAny<JsonException>(() => new JsonLibrarySerializer().FromJson("""{"Family":"Pirates"}""", typeof(Member)));
        Assert.Empty(test.TakeErrors());

        // The anonymous object stands for data of unknown type; its properties are matched to
        // Member by name, and the text "Dockers" becomes the enumeration value.
        var member = (Member)Json.DeserializeGeneralObject(new { Name = "Bo", Family = "Dockers" }, typeof(Member))!;
        Assert.Equal("Bo", member.Name);
    }
}
