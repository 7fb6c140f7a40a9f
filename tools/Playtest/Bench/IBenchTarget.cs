using SkiaSharp;

namespace PortKelm.Tools.Playtest.Bench;

/// <summary>Where the bench draws its frames.</summary>
internal interface IBenchTarget
{
    string Name { get; }

    SKCanvas BeginFrame();

    void Present();
}
