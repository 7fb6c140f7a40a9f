/*
 * Checks that the dictionary names a missing key in its exception, also after a trip through JSON,
 * and that the list helpers move, copy and refill in place.
 */
using Newtonsoft.Json;
using PortKelm.Core.Collections;

namespace PortKelm.Core.Tests.Collections;

public sealed class StringKeyAwareDictionaryTests
{
    [Fact]
    public void A_missing_key_is_named_and_keys_are_case_sensitive()
    {
        var items = new StringKeyAwareDictionary<int> { ["HC"] = 3 };

        // The message quotes the key that was asked for, "hc", and not the similar "HC" that is
        // stored.
        var error = Assert.Throws<KeyNotFoundException>(() => items["hc"]);

        Assert.Equal("String key is not in dictionary: 'hc'", error.Message);
        Assert.Throws<ArgumentNullException>(() => items[null!]);
    }

    [Fact]
    public void Writing_replaces_and_json_is_a_plain_object()
    {
        var items = new StringKeyAwareDictionary<int> { ["a"] = 1 };
        items["a"] = 2;

        var json = JsonConvert.SerializeObject(items);
        var back = JsonConvert.DeserializeObject<StringKeyAwareDictionary<int>>(json)!;

        Assert.Equal("""{"a":2}""", json);
        Assert.Single(back);
        // The naming message survives deserialisation, so the object read back is of the same
        // kind.
        Assert.Equal("String key is not in dictionary: 'b'", Assert.Throws<KeyNotFoundException>(() => back["b"]).Message);
    }

    [Fact]
    public void Lists_move_copy_and_refill()
    {
        List<string> list = ["a", "b", "c"];

        // The element is taken out first and then inserted, so 2 is its index in the finished
        // list.
        list.Move(0, 2);
        Assert.Equal(["b", "c", "a"], list);

        var copy = list.MakeCopy();
        // Refilling changes the list itself, so the copy has to be a separate list to keep its
        // three elements.
        list.FillBy(["z"]);
        Assert.Equal(["b", "c", "a"], copy);
        Assert.Equal(["z"], list);
    }
}
