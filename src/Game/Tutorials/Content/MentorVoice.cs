using PortKelm.Core.Audio;
using PortKelm.Core.Bus;
using PortKelm.Game.Ui.Tutorial;

namespace PortKelm.Game.Tutorials.Content;

/// <summary>The mentor's murmur as her words appear, heard only when the player has sound on.</summary>
public sealed class MentorVoice : BaseTutorialMod
{
    public const string SoundId = "MentorVoice";

    protected override void OnReady()
    {
        if (TutorialController is { AutoContinue: false, TextString.Length: > 0 })
        {
            Signals.Get<UIButtonClickSignal>().Dispatch(SoundId, SceneObject.Name);
        }
    }
}
