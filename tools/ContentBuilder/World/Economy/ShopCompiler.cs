/*
 * Turns the gear set and shop sources into two world tables, each filled by its own method and
 * read through its property. The methods don't depend on each other and can run in either order.
 * Both put the words in the shared text table and keep only the key in the record.
 */
using System.Text.Json.Nodes;
using PortKelm.Tools.ContentBuilder.World.Sources;
using PortKelm.Tools.ContentBuilder.World.Texts;

namespace PortKelm.Tools.ContentBuilder.World.Economy;

/// <summary>
/// Builds <c>gearSets</c> (economy/gear_sets.json) and <c>cashShop</c> (economy/shop.json) with their texts: a set's
/// name is STR_UI_GEAR_SET_id and its bonus line STR_UI_GEAR_SET_id_DESC with {X} for the bonus; a product's name
/// is STR_PRODUCT_id.
/// </summary>
public sealed class ShopCompiler(TextTable texts)
{
    public JsonObject GearSets { get; } = [];

    public JsonObject CashShop { get; } = [];

    public void CompileGearSets(JsonObject source)
    {
        foreach (var (id, set) in Entry.Each(source, "economy/gear_sets.json"))
        {
            var name = TextTable.Key("STR_UI_GEAR_SET_", id);
            texts.Add(name, set.Text("name"), set.Where);
            // The {X} in the bonus line is passed on unfilled; the number stands apart in
            // SetBonusValue.
            texts.Add(name + "_DESC", set.Text("desc"), set.Where);
            GearSets[id] = new JsonObject
            {
                ["SetId"] = id,
                ["SetName"] = name,
                ["SetBonusType"] = set.Text("bonus"),
                ["SetBonusValue"] = Entry.Num(set.Number("value")),
                ["SetPieces"] = set.Integer("pieces"),
            };
        }
    }

    public void CompileCashShop(JsonObject source)
    {
        // Products are numbered from 1 in the order they are read, so moving one in the source
        // moves it in the shop.
        var order = 0;
        foreach (var (id, product) in Entry.Each(source, "economy/shop.json"))
        {
            var name = TextTable.Key("STR_PRODUCT_", id);
            texts.Add(name, product.Text("name"), product.Where);
            var type = product.Text("type");
            var record = new JsonObject
            {
                ["productID"] = id,
                ["order"] = ++order,
                ["type"] = type,
                ["amountSC"] = product.Integer("sc", 0),
                ["amountHC"] = product.Integer("hc", 0),
                ["name"] = name,
                ["icon"] = product.Text("icon"),
            };
            // An HcPack carries its price as text, with a platform; every other type costs a whole
            // number of HC. The match is exact, so "hcpack" would take the other branch.
            if (type == "HcPack")
            {
                record["platform"] = "Android";
                record["priceIAP"] = product.Text("price");
            }
            else
            {
                record["priceHC"] = product.Integer("priceHC");
            }

            CashShop[id] = record;
        }
    }
}
