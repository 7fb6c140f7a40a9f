using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Actions.Server;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Actions.Session;

/// <summary>
/// Finds the profile for this start: the stored one when it reads and fits the world, else a new offline one.
/// A stored file that cannot be used is first moved aside under a new name, so no progress is ever overwritten.
/// </summary>
public sealed class UserLoaderAsync(WorldData world)
{
    private readonly WorldData world = world ?? throw new ArgumentNullException(nameof(world));

    public IUser? UserProfile { get; private set; }

    /// <summary>The profile was made by this loader rather than read from the file.</summary>
    public bool CreatedProfile { get; private set; }

    private static LogService Log => Dbg.Get();

    /// <summary>Always ends with a profile, unless an unusable file cannot be moved out of the way.</summary>
    public Task<bool> Load()
    {
        if (!UserProfileFile.Exists || !LoadLocalUser())
        {
            if (UserProfileFile.Exists)
            {
                KeepUnusableFile();
            }

            Log.LogWarning("Creating offline user profile");
            CreateOfflineUser();
        }

        return Task.FromResult(true);
    }

    public bool LoadLocalUser()
    {
        try
        {
            var profile = UserProfileFile.Read(DeviceClock.UtcNow);
            var gear = new GearTools(profile, world);
            if (LoadedProfileValidation.UpdateAndValidateUserData(profile, world, new UnitCalculator(world, gear), AppVersion.BundleCode))
            {
                UserProfile = profile;
                return true;
            }

            Log.LogError("The stored profile does not fit the world: its progress names missions the world does not have");
        }
        catch (Exception failure)
        {
            Log.LogError(failure);
        }

        UserProfile = null;
        return false;
    }

    public bool CreateOfflineUser()
    {
        if (UserProfile is not null)
        {
            throw new InvalidOperationException("User profile is already defined");
        }

        UserProfile = new User(DeviceClock.UtcNow) { New = true, Sfx = true, Level = 1, BundleCode = AppVersion.BundleCode };
        CreatedProfile = true;
        return true;
    }

    /// <summary>
    /// Makes a new profile and registers it with the game server; answers whether the server took it. Fails with
    /// <see cref="NotSupportedException"/> when no server client is registered, as in the offline build.
    /// </summary>
    public Task<bool> CreateOnlineUserAsync()
    {
        if (UserProfile is not null)
        {
            throw new InvalidOperationException("User profile is already defined");
        }

        var server = ServiceLocator.HasService<IGameServerClient>()
            ? ServiceLocator.GetService<IGameServerClient>()
            : throw new NotSupportedException("This build has no game server to register the profile with");
        UserProfile = new User(DeviceClock.UtcNow);
        CreatedProfile = true;
        return server.RequestCreateUserAsync(UserProfile);
    }

    private static void KeepUnusableFile()
    {
        string keptAs;
        try
        {
            keptAs = UserProfileFile.MoveAside(DeviceClock.UtcNow);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new IOException("The stored profile cannot be used and cannot be moved aside; it was left as it is", failure);
        }

        Log.LogWarning($"The unusable profile was kept as {keptAs}");
    }
}
