using System.Reflection;
using System.Runtime.CompilerServices;

namespace PortKelm.Engine.Hosting;

/// <summary>
/// The methods that the first run of a type's code compiles, found by reflection: its own, those of the closed
/// generic types it derives from, and for an async method's state machine the runtime's builder and box code
/// made for that machine and its awaiters. The last two are instantiations that exist only once used, so
/// compiling the type's own methods alone leaves most of an async path cold.
/// </summary>
internal static class WarmUpMethods
{
    private const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
    private const string BuilderField = "<>t__builder";
    private const string AwaiterFieldPrefix = "<>u__";

    private static readonly Type? VoidResult = typeof(Task).Assembly.GetType("System.Threading.Tasks.VoidTaskResult");
    private static readonly Type? BuilderCore = typeof(Task).Assembly.GetType("System.Runtime.CompilerServices.AsyncMethodBuilderCore");
    private static readonly Type? BoxDefinition = typeof(AsyncTaskMethodBuilder<>).GetNestedType("AsyncStateMachineBox`1", BindingFlags.NonPublic);
    private static readonly Type? TrackedBoxDefinition = typeof(AsyncTaskMethodBuilder<>).GetNestedType("DebugFinalizableAsyncStateMachineBox`1", BindingFlags.NonPublic);

    /// <summary>Every method to compile for <paramref name="type"/>; <paramref name="seen"/> keeps a shared base or box from being listed twice.</summary>
    public static IEnumerable<MethodBase> Of(Type type, HashSet<Type> seen)
    {
        foreach (var method in Declared(type))
        {
            yield return method;
        }

        for (var parent = type.BaseType; parent is { IsGenericType: true, ContainsGenericParameters: false } && seen.Add(parent); parent = parent.BaseType)
        {
            foreach (var method in Declared(parent))
            {
                yield return method;
            }
        }

        var generics = UsedGenerics(type).ToList();
        foreach (var used in generics.Where(seen.Add))
        {
            foreach (var method in Dispatched(used))
            {
                yield return method;
            }
        }

        if (type.IsValueType && typeof(IAsyncStateMachine).IsAssignableFrom(type))
        {
            foreach (var method in AsyncPath(type, seen))
            {
                yield return method;
            }
        }

        var compared = generics.SelectMany(used => used.GetGenericArguments()).Prepend(type);
        foreach (var method in compared.Where(IsOwn).Distinct().SelectMany(value => DefaultComparer(value, seen)))
        {
            yield return method;
        }
    }

    // A set, a dictionary key or a Contains over one of the game's enums or structs makes the default equality
    // comparer for it at its first use: a class of its own, chosen at run time, that no code names.
    private static IEnumerable<MethodBase> DefaultComparer(Type type, HashSet<Type> seen)
    {
        if (!type.IsValueType || type.ContainsGenericParameters || type.IsByRefLike || typeof(IAsyncStateMachine).IsAssignableFrom(type))
        {
            return [];
        }

        Type? comparer;
        var closed = typeof(EqualityComparer<>).MakeGenericType(type);
        try
        {
            comparer = closed.GetProperty(nameof(EqualityComparer<int>.Default))?.GetValue(null)?.GetType();
        }
        catch (TargetInvocationException)
        {
            return [];
        }

        // Reading the default made it and compiled its getter; the rest of the two types is reached by dispatch.
        return new[] { closed, comparer }.OfType<Type>().Where(seen.Add).SelectMany(Dispatched).ToList();
    }

    // The closed generic types a type holds or its methods take, return and keep in locals (a list of a struct,
    // its enumerator, a container of the game's own), whose code is made for that closing at its first use. A
    // closing over classes only of a library type shares code the library already ships compiled.
    private static IEnumerable<Type> UsedGenerics(Type type)
    {
        var fields = type.GetFields(All).Select(f => f.FieldType);
        var signatures = type.GetMethods(All).SelectMany(m => m.GetParameters().Select(p => p.ParameterType).Append(m.ReturnType));
        var locals = type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All))
            .SelectMany(m => m.GetMethodBody()?.LocalVariables.Select(l => l.LocalType) ?? []);
        return fields.Concat(signatures).Concat(locals)
            .Select(t => t.IsByRef || t.IsArray || t.IsPointer ? t.GetElementType()! : t)
            .Where(t => t is { IsGenericType: true, ContainsGenericParameters: false } && (IsOwn(t) || t.GetGenericArguments().Any(a => a.IsValueType)))
            .Distinct();
    }

    public static bool IsOwn(Type type) => type.Assembly.GetName().Name?.StartsWith("PortKelm", StringComparison.Ordinal) == true;

    /// <summary>
    /// What of <paramref name="type"/> is run without a call that names it: for a library's generic type its
    /// overrides and interface methods, reached through a base or an interface, and its constructors, run by a
    /// creation or on first use. The methods the game's code calls by name are found by reading its instructions;
    /// the rest of such a type (most of a list's fifty methods) is never called, and compiled it would only take
    /// memory. A type of the game's own is listed whole.
    /// </summary>
    public static IEnumerable<MethodBase> Dispatched(Type type) =>
        IsOwn(type) ? Declared(type) : Declared(type).Where(m => m.IsVirtual || m is ConstructorInfo);

    /// <summary>What a made object of <paramref name="type"/> runs out of sight, its generic bases' included (an iterator's steps).</summary>
    public static IEnumerable<MethodBase> Made(Type type)
    {
        // The box that the builder makes only while a debugger tracks async methods is never made in play.
        if (TrackedBoxDefinition is not null && type.IsGenericType && type.GetGenericTypeDefinition() == TrackedBoxDefinition)
        {
            yield break;
        }

        for (var at = type; at is { IsGenericType: true, ContainsGenericParameters: false }; at = at.BaseType)
        {
            foreach (var method in Dispatched(at))
            {
                yield return method;
            }
        }
    }

    public static IEnumerable<MethodBase> Declared(Type type) =>
        type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All))
            .Where(m => !m.IsAbstract && !m.ContainsGenericParameters && m.GetMethodBody() is not null);

    // The builder's box around the machine, and the builder's generic steps (start, await, box) closed over the
    // machine and over each awaiter it holds.
    private static IEnumerable<MethodBase> AsyncPath(Type machine, HashSet<Type> seen)
    {
        if (machine.GetField(BuilderField, All)?.FieldType is not { } builder || ResultOf(builder) is not { } result || BoxDefinition is null)
        {
            return [];
        }

        var awaiters = machine.GetFields(All).Where(f => f.Name.StartsWith(AwaiterFieldPrefix, StringComparison.Ordinal)).Select(f => f.FieldType).Distinct().ToList();
        var taskBuilder = typeof(AsyncTaskMethodBuilder<>).MakeGenericType(result);
        var box = BoxDefinition.MakeGenericType(result, machine);
        var steps = new[] { builder, taskBuilder, BuilderCore }.OfType<Type>().Distinct()
            .SelectMany(owner => owner.GetMethods(All).Where(m => m.IsGenericMethodDefinition))
            .SelectMany(step => Close(step, machine, awaiters));
        return (seen.Add(box) ? Declared(box) : []).Concat(steps);
    }

    // The result type of the task builder behind a machine's builder; null for a builder this does not know.
    private static Type? ResultOf(Type builder)
    {
        if (builder == typeof(AsyncTaskMethodBuilder) || builder == typeof(AsyncVoidMethodBuilder))
        {
            return VoidResult;
        }

        return builder.IsGenericType && builder.GetGenericTypeDefinition() == typeof(AsyncTaskMethodBuilder<>) ? builder.GetGenericArguments()[0] : null;
    }

    // A step takes the machine, an awaiter, or an awaiter and the machine; what its constraints refuse is skipped.
    private static IEnumerable<MethodBase> Close(MethodInfo step, Type machine, List<Type> awaiters)
    {
        var choices = step.GetGenericArguments().Length switch
        {
            1 => awaiters.Append(machine).Select(t => new[] { t }),
            2 => awaiters.Select(a => new[] { a, machine }),
            _ => [],
        };

        foreach (var arguments in choices)
        {
            MethodInfo? closed = null;
            try
            {
                closed = step.MakeGenericMethod(arguments);
            }
            catch (ArgumentException)
            {
                // The step does not apply to this awaiter or machine.
            }

            if (closed is not null)
            {
                yield return closed;
            }
        }
    }
}
