/*
 * Sorts a reply's status into success or failure and words the failure for the log.
 * ServerConnection.ReportStatus asks IsSuccess first, deals with 605 itself and hands the rest to
 * Describe.
 */
using System.Globalization;

namespace PortKelm.Rules.Actions.Net;

/// <summary>The game server's own reply statuses, beyond the ordinary success statuses.</summary>
public static class ServerStatusCodes
{
    public const int CLIENT_OldWorldData = 600;
    public const int CLIENT_OldClient = 601;
    public const int CLIENT_ProfileNotFount = 602;
    public const int CLIENT_Unauthorized = 603;
    public const int CLIENT_InvalidParameters = 604;
    /// <summary>
    /// Has no arm in Describe, because the reply body matters here: ReportStatus parses the
    /// expected number from it.
    /// </summary>
    public const int CLIENT_WrongRequestId = 605;
    public const int SERVER_InternalError = 700;
    public const int SERVER_ProfileValidationError = 701;

    /// <summary>
    /// Both ends count: 200 and 299 pass, while 300 fails and would be logged as "Unknown error
    /// status code response: 300".
    /// </summary>
    public static bool IsSuccess(int status) => status is >= 200 and <= 299;

    /// <summary>What the log says of a failure status other than a wrong request number.</summary>
    public static string Describe(int status) => status switch
    {
        CLIENT_OldWorldData => "Client has old world, download new one",
        CLIENT_OldClient => "Client is too old, update it",
        CLIENT_ProfileNotFount => "User profile was not found on server, create a new one",
        CLIENT_Unauthorized => "Unauthorized access, this attempt was logged",
        CLIENT_InvalidParameters => "Client sent invalid parameters",
        SERVER_InternalError => "Internal server error",
        SERVER_ProfileValidationError => "Profile validation error",
        _ => string.Format(CultureInfo.InvariantCulture, "Unknown error status code response: {0}", status),
    };
}
