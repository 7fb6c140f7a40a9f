using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace PortKelm.Core.Extensions;

public static partial class OtherExtensions
{
    private const BindingFlags AnyField =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static bool IfTrue(this bool condition, Action action)
    {
        if (condition)
        {
            action();
        }

        return condition;
    }

    public static bool IfFalse(this bool condition, Action action)
    {
        if (!condition)
        {
            action();
        }

        return condition;
    }

    public static bool IfTrue(this bool condition, Action<bool> action)
    {
        if (condition)
        {
            action(true);
        }

        return condition;
    }

    public static bool IfFalse(this bool condition, Action<bool> action)
    {
        if (!condition)
        {
            action(false);
        }

        return condition;
    }

    /// <summary>
    /// Applies one of the functions to the object itself. An array or list receiver binds here too, before the
    /// element mapping of <c>EnumerableExtensions.IfTrue</c>; map elements through an <see cref="IEnumerable{T}"/>.
    /// </summary>
    public static TResult IfTrue<T, TResult>(this T obj, bool condition, Func<T, TResult> functionIfTrue, Func<T, TResult> functionIfFalse) =>
        condition ? functionIfTrue(obj) : functionIfFalse(obj);

    public static TResult IfTrue<T, TResult>(this T obj, Func<T, bool> condition, Func<T, TResult> functionIfTrue, Func<T, TResult> functionIfFalse) =>
        obj.IfTrue(condition(obj), functionIfTrue, functionIfFalse);

    /// <summary>Applies the function when the condition holds and leaves the object as it is otherwise.</summary>
    public static T IfTrue<T>(this T obj, bool condition, Func<T, T> functionIfTrue) =>
        condition ? functionIfTrue(obj) : obj;

    public static T IfTrue<T>(this T obj, Func<T, bool> condition, Func<T, T> functionIfTrue) =>
        obj.IfTrue(condition(obj), functionIfTrue);

    public static TResult Pipe<T, TResult>(this T obj, Func<T, TResult> function) => function(obj);

    public static void Pipe<T>(this T obj, Action<T> function) => function(obj);

    /// <summary>Null stays null; anything but a <typeparamref name="T"/> fails with an invalid-cast error.</summary>
    public static T? CastValue<T>(this object? obj) => obj is null ? default : (T)obj;

    public static Task<T> AsTaskResult<T>(this T resultValue) => Task.FromResult(resultValue);

    /// <summary>A member of a parsed object as <typeparamref name="T"/>, or the default when it is absent or will not convert.</summary>
    public static T OptValue<T>(this JObject jobject, string key, T defaultValue)
    {
        if (jobject.GetValue(key, StringComparison.InvariantCulture) is not { } token)
        {
            return defaultValue;
        }

        try
        {
            return token.ToObject<T>() ?? defaultValue;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException)
        {
            return defaultValue;
        }
    }

    public static FieldInfo GetFieldInfo(this Type classType, string fieldName) =>
        classType.GetField(fieldName, AnyField) ?? throw new MissingFieldException(classType.FullName, fieldName);

    public static object? GetFieldValue(this object obj, string fieldName) =>
        obj.GetType().GetFieldInfo(fieldName).GetValue(obj);

    public static void SetFieldValue(this object obj, string fieldName, object? value) =>
        obj.GetType().GetFieldInfo(fieldName).SetValue(obj, value);
}
