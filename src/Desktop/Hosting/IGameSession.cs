using PortKelm.Engine.Platform;
using SkiaSharp;

namespace PortKelm.Desktop.Hosting;

/// <summary>What the window drives once a frame: the running game, seen from the host.</summary>
internal interface IGameSession
{
    /// <summary>Runs one frame of the game with the player's input of that frame.</summary>
    void Update(FrameInput input);

    /// <summary>Draws the frame into the letterboxed view, whose top left corner is the canvas origin.</summary>
    void Draw(SKCanvas canvas, int width, int height);

    /// <summary>The window was minimised (true) or restored (false).</summary>
    void Pause(bool paused);

    /// <summary>The game ends: run the quit callbacks while everything still exists.</summary>
    void Quit();
}
