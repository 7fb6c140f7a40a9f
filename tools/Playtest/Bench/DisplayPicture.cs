using System.Diagnostics;
using SkiaSharp;

namespace PortKelm.Tools.Playtest.Bench;

/// <summary>What an X display shows at one moment, taken with the screenshot tool, and how much of it differs from another.</summary>
internal sealed class DisplayPicture : IDisposable
{
    // A channel must move further than this for a pixel to count as changed, so dithering and a caret do not.
    private const int Tolerance = 24;

    private readonly SKBitmap bitmap;

    private DisplayPicture(SKBitmap bitmap) => this.bitmap = bitmap;

    /// <summary>The whole display as it is now, or null when the screenshot tool is missing or fails.</summary>
    public static DisplayPicture? Take(string display)
    {
        var start = new ProcessStartInfo("import", ["-window", "root", "-display", display, "png:-"])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            using var tool = Process.Start(start);
            if (tool is null)
            {
                return null;
            }

            using var png = new MemoryStream();
            tool.StandardOutput.BaseStream.CopyTo(png);
            tool.WaitForExit();
            png.Position = 0;
            return tool.ExitCode == 0 && SKBitmap.Decode(png) is { } bitmap ? new DisplayPicture(bitmap) : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>The share of pixels, from 0 to 1, that differ from the other picture; 1 when the sizes differ.</summary>
    public double ChangedFrom(DisplayPicture other)
    {
        if (bitmap.Width != other.bitmap.Width || bitmap.Height != other.bitmap.Height)
        {
            return 1;
        }

        var mine = bitmap.Pixels;
        var theirs = other.bitmap.Pixels;
        var changed = 0;
        for (var i = 0; i < mine.Length; i++)
        {
            if (Differs(mine[i], theirs[i]))
            {
                changed++;
            }
        }

        return (double)changed / mine.Length;
    }

    /// <summary>Writes the picture as a PNG file.</summary>
    public void Save(string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    public void Dispose() => bitmap.Dispose();

    private static bool Differs(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) > Tolerance || Math.Abs(a.Green - b.Green) > Tolerance || Math.Abs(a.Blue - b.Blue) > Tolerance;
}
