using Newtonsoft.Json;
using PortKelm.Rules.Data.Results;

namespace PortKelm.Rules.Actions.Results;

/// <summary>
/// What every user action answers. A new record is a failure until a rule or a reply sets
/// <see cref="ErrorCodeResult.OK_NO_ERROR"/>, so a record that nobody filled in never passes for a success.
/// </summary>
public abstract class BaseUserActionResult
{
    public ErrorCodeResult ErrorCode { get; set; } = ErrorCodeResult.GENERIC_ERROR;

    /// <summary>A text a server may send with a refusal; shown beside the code.</summary>
    public string? ErrorMessage { get; set; }

    /// <summary>The player's level rose during the action.</summary>
    public bool LevelUp { get; set; }

    /// <summary>Profile changes sent by a remote server, as a JSON object.</summary>
    public string ProfileUpdatesJson { get; set; } = "{}";

    [JsonIgnore]
    public bool Success => ErrorCode == ErrorCodeResult.OK_NO_ERROR;
}
