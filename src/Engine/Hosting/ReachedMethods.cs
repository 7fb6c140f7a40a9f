using System.Reflection;
using System.Reflection.Emit;

namespace PortKelm.Engine.Hosting;

/// <summary>
/// The methods a method's code calls that are compiled at their first call, found by reading its instructions,
/// and those that they call in turn a few levels down: the game's own code in other namespaces, and a library's
/// generic code closed over a struct (a query over a list of structs, a sort of them, an iterator made on the
/// way), whose code is made for that closing and which compiling the caller alone does not reach.
/// </summary>
internal static class ReachedMethods
{
    private const int Depth = 4;
    private static readonly OpCode?[] OneByte = new OpCode?[256];
    private static readonly OpCode?[] TwoByte = new OpCode?[256];

    static ReachedMethods()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.GetValue(null) is OpCode code)
            {
                var value = (ushort)code.Value;
                (code.Size == 1 ? OneByte : TwoByte)[value & 0xff] = code;
            }
        }
    }

    /// <summary>What <paramref name="method"/> reaches that is not in <paramref name="seen"/> yet, which it joins.</summary>
    public static IEnumerable<MethodBase> Of(MethodBase method, SeenMethods seen)
    {
        var found = new List<MethodBase>();
        Walk(method, seen, found, Depth);
        return found;
    }

    private static void Walk(MethodBase method, SeenMethods seen, List<MethodBase> found, int depth)
    {
        if (depth == 0 || method.GetMethodBody()?.GetILAsByteArray() is not { } code)
        {
            return;
        }

        foreach (var token in CallTokens(code))
        {
            if (Resolve(method, token) is not { } called || !IsColdOnFirstCall(called))
            {
                continue;
            }

            // A made object's own overrides are called through its base (an iterator's steps), out of sight
            // of the instructions: they come with its constructor.
            var reached = called is ConstructorInfo { DeclaringType: { IsGenericType: true } made } ? [called, .. WarmUpMethods.Made(made)] : new[] { called };
            // A step into the same type is not a level down: of a library's type only what is called is listed,
            // and its methods call its own helpers in turn (a list's add its growing).
            foreach (var next in reached.Where(seen.Add))
            {
                found.Add(next);
                Walk(next, seen, found, next.DeclaringType == method.DeclaringType ? depth : depth - 1);
            }
        }
    }

    private static MethodBase? Resolve(MethodBase caller, int token)
    {
        try
        {
            var typeArguments = caller.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
            var methodArguments = caller.IsGenericMethod ? caller.GetGenericArguments() : null;
            return caller.Module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or MissingMethodException)
        {
            return null;
        }
    }

    // The game's own code is compiled at its first call, and so is a library's generic code closed over a struct;
    // shared code for closings over classes ships compiled with the library.
    private static bool IsColdOnFirstCall(MethodBase method)
    {
        if (method.ContainsGenericParameters || method.IsAbstract || method.DeclaringType is not { } owner)
        {
            return false;
        }

        if (WarmUpMethods.IsOwn(owner))
        {
            return true;
        }

        var arguments = (owner.IsGenericType ? owner.GetGenericArguments() : []).Concat(method.IsGenericMethod ? method.GetGenericArguments() : []);
        return arguments.Any(a => a.IsValueType);
    }

    // The operands of the instructions that call or construct: a walk over the instruction stream, sized by
    // each instruction's operand.
    private static List<int> CallTokens(byte[] code)
    {
        var tokens = new List<int>();
        var at = 0;
        while (at < code.Length)
        {
            var op = code[at] == 0xfe && at + 1 < code.Length ? TwoByte[code[++at]] : OneByte[code[at]];
            at++;
            if (op is not { } known)
            {
                break;
            }

            if (known.OperandType == OperandType.InlineMethod && at + 4 <= code.Length)
            {
                tokens.Add(BitConverter.ToInt32(code, at));
            }

            at += OperandSize(known.OperandType, code, at);
        }

        return tokens;
    }

    private static int OperandSize(OperandType type, byte[] code, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch when at + 4 <= code.Length => 4 + (4 * BitConverter.ToInt32(code, at)),
        _ => 4,
    };
}
