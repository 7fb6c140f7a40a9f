/*
 * Adjusts how Newtonsoft.Json sees chosen types without touching their attributes. Callers
 * register hidden and renamed properties through chainable calls, and CreateProperty applies both
 * tables when a type's contract is built. The base resolver caches contracts, so register
 * everything before the resolver first meets a type.
 */
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace PortKelm.Rules.Data.Json;

/// <summary>A contract resolver that hides or renames chosen JSON properties per declaring type.</summary>
public sealed class CustomJsonContractResolver : DefaultContractResolver
{
    private readonly Dictionary<Type, HashSet<string>> blackList = [];
    private readonly Dictionary<Type, Dictionary<string, string>> renames = [];

    /// <summary>
    /// Repeated calls for one type add to its set of names instead of replacing it.
    /// </summary>
    public CustomJsonContractResolver BlackList(Type type, params string[] jsonPropertyNames)
    {
        if (!blackList.TryGetValue(type, out var names))
        {
            names = new HashSet<string>(StringComparer.Ordinal);
            blackList[type] = names;
        }

        names.UnionWith(jsonPropertyNames);
        return this;
    }

    public CustomJsonContractResolver BlackList(Type first, Type second, params string[] jsonPropertyNames)
        => BlackList(first, jsonPropertyNames).BlackList(second, jsonPropertyNames);

    public CustomJsonContractResolver BlackList(Type first, Type second, Type third, params string[] jsonPropertyNames)
        => BlackList(first, second, jsonPropertyNames).BlackList(third, jsonPropertyNames);

    public CustomJsonContractResolver RenameProperty(Type type, string propertyName, string newJsonPropertyName)
    {
        if (!renames.TryGetValue(type, out var table))
        {
            table = new Dictionary<string, string>(StringComparer.Ordinal);
            renames[type] = table;
        }

        // A second rename of the same property overwrites the first.
        table[propertyName] = newJsonPropertyName;
        return this;
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        var declaring = property.DeclaringType;
        if (declaring is null || property.PropertyName is null)
        {
            return property;
        }

        // Both tables are looked up by the exact declaring type, so an inherited property must be
        // registered under the base class that declares it. Names are compared with the JSON name:
        // a field marked JsonProperty("FTReward_Amount") matches only that text, not its C# name.
        if (blackList.TryGetValue(declaring, out var hidden) && hidden.Contains(property.PropertyName))
        {
            property.Ignored = true;
            property.ShouldSerialize = _ => false;
        }

        if (renames.TryGetValue(declaring, out var table) && table.TryGetValue(property.PropertyName, out var newName))
        {
            // Renaming comes after the hiding check, so the black list must use the name from
            // before the rename.
            property.PropertyName = newName;
        }

        return property;
    }
}
