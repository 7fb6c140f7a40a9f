namespace PortKelm.Tools.ContentBuilder.Art.Sounds;

/// <summary>
/// The tutorial mentor's voice, "Sounds/MentorVoice.wav": a low murmur of four short syllables, falling at
/// the end like a sentence, at the loudness of the button sounds.
/// </summary>
public static class MentorVoice
{
    public const string Id = "MentorVoice";

    private static readonly (double Start, double Length, double Hz, double Level)[] Syllables =
    [
        (0, 0.09, 262, 0.9),
        (0.1, 0.08, 294, 1),
        (0.2, 0.1, 247, 0.9),
        (0.32, 0.16, 196, 0.8),
    ];

    public static void Write(AssetSink sink) => sink.Bytes($"Sounds/{Id}.wav", Wav.Encode(ButtonSounds.Render(Syllables)));
}
