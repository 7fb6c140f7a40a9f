/*
 * Checks the binary snapshots and the deep clone on an object graph with varied member types. A
 * sample crew is written and read back, as a clone, as text or as bytes, and compared with what
 * went in. Failures take two forms: a snapshot of the wrong type throws, whereas damaged data or
 * an unwritable object gives null and logs an error. Tests of the second form must take those
 * errors from CoreTest, or its disposal fails them.
 */
using Newtonsoft.Json;
using PortKelm.Core.Extensions;
using PortKelm.Core.Serialization;
using PortKelm.Core.Tests.Support;

namespace PortKelm.Core.Tests.Serialization;

public sealed class BinaryTests
{
    /// <summary>
    /// Abstract, so a list of perks can only be rebuilt if the snapshot records the actual type of
    /// its elements.
    /// </summary>
    public abstract class Perk
    {
        public int Level { get; set; }
    }

    public sealed class ArmourPerk : Perk
    {
        public double Soak { get; set; }
    }

    public sealed class Crew
    {
        public string Name { get; set; } = "";

        public List<Perk> Perks { get; set; } = [];

        public Dictionary<string, long> Stash { get; set; } = [];

        public ulong Mask { get; set; }

        public decimal Cash { get; set; }

        public DateTime Joined { get; set; }

        public byte[]? Badge { get; set; }

        public Guid Id { get; set; }

        public int? Boss { get; set; }
    }

    /// <summary>
    /// The values break narrower handling: 7,000,000,000 does not fit an int, ulong.MaxValue does
    /// not fit a long, and 1e-300 becomes 0 as a float. Boss stays unset to cover a null nullable.
    /// </summary>
    private static Crew Sample() => new()
    {
        Name = "Kelm Rats",
        Perks = [new ArmourPerk { Level = 3, Soak = 0.25 }, new ArmourPerk { Level = 4, Soak = 1e-300 }],
        Stash = { ["hc"] = 7_000_000_000L, ["sc"] = -4 },
        Mask = ulong.MaxValue,
        Cash = 12.345m,
        Joined = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc),
        Badge = [1, 2, 3],
        Id = Guid.Parse("8e1d5a2b-4f3c-4a5e-9b7d-0c1e2f3a4b5c"),
    };

    [Fact]
    public void Deep_clone_copies_every_member_and_keeps_actual_types()
    {
        var original = Sample();

        var copy = original.DeepClone()!;

        Assert.NotSame(original, copy);
        Assert.NotSame(original.Perks[0], copy.Perks[0]);
        Assert.Equal(0.25, Assert.IsType<ArmourPerk>(copy.Perks[0]).Soak);
        Assert.Equal(1e-300, ((ArmourPerk)copy.Perks[1]).Soak);
        Assert.Equal(original.Stash, copy.Stash);
        Assert.Equal((original.Mask, original.Cash, original.Joined, original.Id), (copy.Mask, copy.Cash, copy.Joined, copy.Id));
        // DateTime equality compares ticks and ignores the kind, so the comparison above would
        // miss a lost UTC mark.
        Assert.Equal(DateTimeKind.Utc, copy.Joined.Kind);
        Assert.Equal(original.Badge, copy.Badge);
        Assert.Null(copy.Boss);
    }

    [Fact]
    public void Snapshot_text_reads_back_and_is_smaller_than_json()
    {
        using var test = CoreTest.Start();
        var text = Binary.BinarySerializeToString(Sample())!;

        Assert.Equal("Kelm Rats", Binary.BinaryDeserialize<Crew>(text)!.Name);
        // Auto adds type names where the actual type differs from the declared one, as with the
        // perks, so the JSON carries the same information and the size comparison is fair.
        var sameAsJson = JsonConvert.SerializeObject(Sample(), new JsonSerializerSettings { TypeNameHandling = TypeNameHandling.Auto });
        Assert.True(Binary.BinarySerializeToBytes(Sample())!.Length < sameAsJson.Length);
    }

    [Fact]
    public void A_snapshot_of_another_type_fails_with_a_cast_error()
    {
        using var test = CoreTest.Start();
        var bytes = Binary.BinarySerializeToBytes(new ArmourPerk())!;

        // The cast error reaches the caller and is not logged, since an untaken error would fail
        // the test on disposal. Reading the same bytes as the base type Perk works and still gives
        // an ArmourPerk.
        Assert.Throws<InvalidCastException>(() => Binary.BinaryDeserialize<Crew>(bytes));
        Assert.IsType<ArmourPerk>(Binary.BinaryDeserialize<Perk>(bytes));
    }

    [Fact]
    public void Damaged_snapshots_log_and_give_nothing()
    {
        using var test = CoreTest.Start();
        var bytes = Binary.BinarySerializeToBytes(Sample())!;

        // Two kinds of damage: a valid start cut off halfway, and bytes that were never a
        // snapshot. Each gives null and one log entry, hence the count of two.
        Assert.Null(Binary.BinaryDeserialize<Crew>(bytes[..(bytes.Length / 2)]));
        Assert.Null(Binary.BinaryDeserialize<Crew>([1, 2, 3, 4]));

        var errors = test.TakeErrors();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.StartsWith("BinaryDeserialize - Failed to deserialize. Reason: ", e));
    }

    [Fact]
    public void An_object_that_cannot_be_written_logs_and_gives_nothing()
    {
        using var test = CoreTest.Start();
        var loop = new List<object>();
        // A list that contains itself has no end when written member by member, so the writer has
        // to give up and return null.
        loop.Add(loop);

        Assert.Null(Binary.BinarySerializeToBytes(loop));
        Assert.StartsWith("BinarySeserialize - Failed to serialize. Reason: ", test.TakeErrors().Single());
    }
}
