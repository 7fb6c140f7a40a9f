using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Data.Results;

namespace PortKelm.Rules.Actions.Rules;

/// <summary>Fresh result records that say how a rule ended.</summary>
internal static class RuleResults
{
    public static T Ok<T>()
        where T : BaseUserActionResult, new() => new() { ErrorCode = ErrorCodeResult.OK_NO_ERROR };

    public static T Refuse<T>(ErrorCodeResult code)
        where T : BaseUserActionResult, new() => new() { ErrorCode = code };
}
