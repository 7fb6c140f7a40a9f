using PortKelm.Tools.ContentBuilder.Art.Sheets;

namespace PortKelm.Tools.ContentBuilder.Art.Screens;

/// <summary>
/// The boot screen's pictures go out as bitmaps. They are the first the game shows, before it has read any vector
/// drawing, and the first vector drawing a process reads costs some hundred milliseconds of one-time preparation
/// that would hold the window's first picture back; a bitmap is ready in a few. Each is drawn at least as wide as
/// a 1080-line screen shows it.
/// </summary>
public static class BootPictures
{
    private static readonly (string Path, int Width)[] Pictures = [("Sprites/Boot/Backdrop", 1920), ("Sprites/Boot/Logo", 1200)];

    public static void Rasterise(AssetSink sink)
    {
        foreach (var (path, width) in Pictures)
        {
            sink.Bytes(path + ".png", Rasteriser.Png(sink.TakeText(path + ".svg"), width));
        }
    }
}
