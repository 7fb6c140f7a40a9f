using PortKelm.Core.Components;

namespace PortKelm.Core.Audio;

/// <summary>Plays the click sound of a button, when the player has sound on.</summary>
public sealed class UiSfxSignalHandler : SceneGod
{
    public required SfxEngine Engine { get; init; }

    /// <summary>Whether the player has sound on; the game ties it to the profile's sound switch.</summary>
    public required Func<bool> SoundOn { get; init; }

    /// <summary>A handler of <see cref="UIButtonClickSignal"/>; the path is not used.</summary>
    public void SfxOnClick(string optionalSfx, string? fullPath)
    {
        if (SoundOn())
        {
            Engine.PlaySfx(string.IsNullOrEmpty(optionalSfx) ? "ButtonClicked" : optionalSfx);
        }
    }
}
