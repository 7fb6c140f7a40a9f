using PortKelm.Engine.Context;
using PortKelm.Engine.Files;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Rules.Actions.Profile;

/// <summary>
/// The profile file in the data folder. A write replaces the file only once the new content is whole on the
/// disk. Once the player has reset the profile, no write of that run brings it back.
/// </summary>
public static class UserProfileFile
{
    private sealed class State
    {
        public bool IsReset { get; set; }
    }

    public static string Path => Paths.LocalUserPath;

    /// <summary>The profile was deleted in this run; writes do nothing until the next start.</summary>
    public static bool IsReset => Current.IsReset;

    private static State Current => EngineContext.Current.Slot(() => new State());

    public static bool Exists => File.Exists(Path);

    /// <summary>Writes the whole profile; on failure the earlier file stays as it was and the error passes on.</summary>
    public static void Write(IUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        if (IsReset)
        {
            return;
        }

        AtomicFile.WriteAllText(Path, ProfileFile.ToJson(user));
    }

    public static User Read(DateTimeOffset currentTime) => ProfileFile.Read(Path, currentTime);

    /// <summary>Deletes the file and stops every later write of this run.</summary>
    public static void DeleteForReset()
    {
        Current.IsReset = true;
        File.Delete(Path);
    }

    /// <summary>
    /// Moves the file out of the way under a name no earlier copy has, so that a new profile can be written
    /// without losing this one; answers the new path.
    /// </summary>
    public static string MoveAside(DateTimeOffset currentTime)
    {
        var stamp = currentTime.ToUnixTimeMilliseconds();
        var target = $"{Path}.bad-{stamp}";
        while (File.Exists(target))
        {
            target = $"{Path}.bad-{++stamp}";
        }

        File.Move(Path, target);
        return target;
    }
}
