using System.Collections;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace PortKelm.Rules.Actions.Net;

/// <summary>
/// Lets a reply replace what a profile holds, get-only members included: a get-only collection is emptied and
/// refilled with the reply's elements, and a get-only object is filled in place. Without it the serializer
/// would skip such members when it replaces, and append to them when it reuses.
/// </summary>
internal sealed class ReplacingContractResolver : DefaultContractResolver
{
    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (property.Writable || !property.Readable || property.Ignored || property.PropertyType is not { } type)
        {
            return property;
        }

        if (typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(string))
        {
            property.ValueProvider = new RefillingValueProvider(property.ValueProvider!);
            property.Writable = true;
        }
        else if (!type.IsValueType && type != typeof(string))
        {
            property.ObjectCreationHandling = ObjectCreationHandling.Reuse;
        }

        return property;
    }

    /// <summary>Setting the member copies the new elements into the collection the member already holds.</summary>
    private sealed class RefillingValueProvider(IValueProvider inner) : IValueProvider
    {
        public object? GetValue(object target) => inner.GetValue(target);

        public void SetValue(object target, object? value)
        {
            var existing = inner.GetValue(target) ?? throw new JsonSerializationException("A get-only collection of the profile is missing");
            switch (existing)
            {
                case IDictionary dictionary:
                    dictionary.Clear();
                    foreach (DictionaryEntry entry in (IDictionary?)value ?? new Hashtable())
                    {
                        dictionary.Add(entry.Key, entry.Value);
                    }

                    break;
                case IList list:
                    list.Clear();
                    foreach (var element in (IEnumerable?)value ?? Array.Empty<object>())
                    {
                        list.Add(element);
                    }

                    break;
                default:
                    RefillGenericCollection(existing, (IEnumerable?)value ?? Array.Empty<object>());
                    break;
            }
        }

        private static void RefillGenericCollection(object collection, IEnumerable elements)
        {
            var type = collection.GetType();
            var clear = type.GetMethod("Clear", Type.EmptyTypes);
            var add = type.GetMethods().FirstOrDefault(m => m.Name == "Add" && m.GetParameters().Length == 1);
            if (clear is null || add is null)
            {
                throw new JsonSerializationException($"The get-only member of type {type.Name} cannot be replaced");
            }

            clear.Invoke(collection, null);
            foreach (var element in elements)
            {
                add.Invoke(collection, [element]);
            }
        }
    }
}
