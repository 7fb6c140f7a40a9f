using PortKelm.Engine.Assets;

namespace PortKelm.Engine.Audio;

/// <summary>Makes sound clips loadable by path ("Sounds/ButtonClicked") from WAV files.</summary>
public static class AudioAssets
{
    public static void RegisterWith(AssetStore store) =>
        store.RegisterLoader(file => WavDecoder.Decode(File.ReadAllBytes(file.FullPath), file.Path), ".wav");
}
