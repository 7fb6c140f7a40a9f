using System.Diagnostics;
using System.Globalization;
using PortKelm.Engine.Scenes;

namespace PortKelm.Desktop.Hosting;

/// <summary>
/// Notes how long after the process started the first picture and the landing page reached the screen, as
/// <c>first_picture_ms=N</c> and <c>landing_ms=N</c> lines in the file that <see cref="VariableName"/> names.
/// Without that variable it does nothing; the bench sets it to time a real start.
/// </summary>
internal sealed class StartupTimes
{
    public const string VariableName = "PORTKELM_STARTUP_TIMES";

    private readonly string path;
    private readonly string landingScene;
    private readonly DateTime processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private bool firstPictureNoted;
    private bool landingLoaded;
    private bool landingNoted;

    private StartupTimes(string path, string landingScene)
    {
        this.path = path;
        this.landingScene = landingScene;
    }

    /// <summary>The recorder the environment asks for, or null when it asks for none.</summary>
    public static StartupTimes? FromEnvironment(SceneManager scenes, string landingScene)
    {
        if (Environment.GetEnvironmentVariable(VariableName) is not { Length: > 0 } path)
        {
            return null;
        }

        var times = new StartupTimes(path, landingScene);
        scenes.SceneLoaded += times.OnSceneLoaded;
        return times;
    }

    /// <summary>Called after each picture was presented.</summary>
    public void Presented()
    {
        if (!firstPictureNoted)
        {
            firstPictureNoted = true;
            Note("first_picture_ms");
        }

        if (landingLoaded && !landingNoted)
        {
            landingNoted = true;
            Note("landing_ms");
        }
    }

    private void OnSceneLoaded(Scene scene, LoadMode mode) => landingLoaded |= scene.Name == landingScene;

    private void Note(string name)
    {
        var elapsed = (DateTime.UtcNow - processStart).TotalMilliseconds;
        try
        {
            File.AppendAllText(path, $"{name}={elapsed.ToString("0", CultureInfo.InvariantCulture)}{Environment.NewLine}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"PortKelm: could not note the startup time in '{path}': {e.Message}");
        }
    }
}
