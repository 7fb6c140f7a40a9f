using PortKelm.Engine.Platform;

namespace PortKelm.Core.Build;

/// <summary>Sets the frame rate the game asks for.</summary>
public static class FramerateHelper
{
    public const int TargetFrameRate = 300;

    /// <summary>Asks for 300 frames a second whatever <paramref name="fps"/> says: the shipped game always runs unlocked.</summary>
    public static void SetFramerate(int fps)
    {
        _ = fps;
        Device.Current.TargetFrameRate = TargetFrameRate;
    }
}
