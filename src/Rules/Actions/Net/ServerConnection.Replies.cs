using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PortKelm.Core.Extensions;
using PortKelm.Core.Logging;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Server;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Rules.Actions.Net;

public sealed partial class ServerConnection
{
    /// <summary>
    /// Sends one authenticated request and answers its result. Any failure status, or a reply that does not
    /// read whole, answers a fresh <c>GENERIC_ERROR</c> record and leaves the profile as it was.
    /// </summary>
    public async Task<T> SendRequestParseResponse<T>(string actionName, PostFormFields form, int timeoutMS)
        where T : BaseUserActionResult, new()
    {
        ArgumentNullException.ThrowIfNull(form);
        if (!form.HasEssentialUserKeys)
        {
            throw new ArgumentException("Request form needs user key, session key, etc.", nameof(form));
        }

        using var response = await SendPostRequest(actionName, form, timeoutMS);
        var result = new T();
        if (!ServerStatusCodes.IsSuccess((int)response.StatusCode))
        {
            return result;
        }

        if (!await TryReadSuccessResponse(response, result))
        {
            return new T();
        }

        UpdateLocalProfile(result);
        return result;
    }

    /// <summary>
    /// Fills the object from a success reply's gzip JSON, whatever the reply's headers say of its encoding.
    /// False, with the reason logged, when the status is not a success or the body does not read whole; the
    /// object may then be partly filled and is not to be used.
    /// </summary>
    public static Task<bool> TryReadSuccessResponse<T>(HttpResponseMessage response, T objectToPopulate)
        where T : class => TryReadReply<T>(response, text =>
        {
            using var reader = new JsonTextReader(new StringReader(text));
            Link.Serializer.Populate(reader, objectToPopulate);
        });

    /// <summary>
    /// Applies the profile changes a result carries; members the changes name are replaced whole. Changes that
    /// do not apply fail here and leave the profile untouched.
    /// </summary>
    public void UpdateLocalProfile(BaseUserActionResult parsedResult)
    {
        ArgumentNullException.ThrowIfNull(parsedResult);
        ApplyProfileChanges(user, JObject.Parse(parsedResult.ProfileUpdatesJson));
        Link.CurrentRequestId = user.NextRequestId;
    }

    /// <summary>
    /// Registers a new profile with the server and fills it from the reply. False, with nothing changed, when the
    /// profile is registered already, the request fails, or the reply lacks the profile's key or session key.
    /// </summary>
    public static async Task<bool> RequestCreateUserAsync(IUser profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        if (!string.IsNullOrWhiteSpace(profile.SessionKey))
        {
            Log.LogError(LogConst.Net, "You have already created a user, delete this one if you want one one");
            return false;
        }

        using var response = await SendPostRequest(ApiUrls.CREATE_USER, new PostFormFields(AppVersion.BundleCode), NETWORK_TIMEOUT_MS);
        return await TryReadReply<IUser>(response, text =>
        {
            var reply = JObject.Parse(text);
            if (string.IsNullOrWhiteSpace((string?)reply[nameof(IUser.Key)]) || string.IsNullOrWhiteSpace((string?)reply[nameof(IUser.SessionKey)]))
            {
                throw new InvalidDataException("The registration reply lacks the profile's key or session key");
            }

            ApplyProfileChanges(profile, reply);
        });
    }

    Task<bool> IGameServerClient.RequestCreateUserAsync(IUser profile) => RequestCreateUserAsync(profile);

    private static async Task<bool> TryReadReply<T>(HttpResponseMessage response, Action<string> read)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (!ServerStatusCodes.IsSuccess((int)response.StatusCode))
        {
            return false;
        }

        try
        {
            read((await response.Content.ReadAsByteArrayAsync()).GZipDecompress());
            return true;
        }
        catch (Exception error) when (error is IOException or JsonException or InvalidDataException or HttpRequestException)
        {
            Log.LogError("Unable to populate correctly object '" + typeof(T).FullName + "' with server response", error);
            return false;
        }
    }

    // The changes are tried on a copy first, so a change that fails half-way never reaches the live profile.
    private static void ApplyProfileChanges(IUser profile, JObject changes)
    {
        var trial = ProfileFile.FromJson(ProfileFile.ToJson(profile), DeviceClock.UtcNow);
        Link.Serializer.Populate(changes.CreateReader(), trial);
        Link.Serializer.Populate(changes.CreateReader(), profile);
    }
}
