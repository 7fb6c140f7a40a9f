using System.Diagnostics;
using System.Numerics;
using PortKelm.Desktop.Audio;
using PortKelm.Desktop.Window;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Input;
using PortKelm.Engine.Platform;
using PortKelm.Engine.Rendering;
using PortKelm.Game.App;
using PortKelm.Game.App.Boot;
using SkiaSharp;
using static SDL.SDL3;

namespace PortKelm.Desktop.Hosting;

/// <summary>
/// The window's main loop: events, one engine frame, drawing, presenting and pacing. A frame is drawn and
/// presented only when the engine reports that its picture can differ from the last one, or the window asks
/// for it (a resize, an expose, a restore); between frames the loop sleeps on the window's events, so input,
/// sound and the clock keep their full rate while a still screen costs next to nothing. A quit, from the window
/// or from a signal, is handed to the engine, which serves it at the end of the frame with the quit callbacks
/// before anything is destroyed; the loop ends once the engine has quit.
/// </summary>
internal sealed unsafe class DesktopHost(GameWindow window, EngineContext engine, DesktopPlatform platform, QuitSignal quit, AudioDevice audio)
{
    // A frame after a stall (a drag of the window, a breakpoint) counts as this long at most, so the game
    // does not leap ahead.
    private const double LongestFrame = 0.1;

    private readonly InputCollector input = new();
    private readonly FrameRenderer renderer = new();
    private readonly StartupTimes? startupTimes = StartupTimes.FromEnvironment(engine.Scenes, AppScenes.Landing);
    private bool minimised;
    private bool quitPassedOn;
    private bool firstPicturePresented;
    private (int Width, int Height)? drawnSize;

    public void Run()
    {
        var pacer = new FramePacer(window.Surface.HasVerticalSync);
        var displayRate = window.RefreshRate;
        var last = Stopwatch.GetTimestamp();
        while (!engine.Host.HasQuit)
        {
            PumpEvents();
            PassOnQuit();
            window.ShowIconOnceDrawn();
            var now = Stopwatch.GetTimestamp();
            var elapsed = Math.Min(LongestFrame, (now - last) / (double)Stopwatch.Frequency);
            last = now;
            var presented = (!minimised || quitPassedOn) && RunFrame(elapsed);
            audio.Feed();
            if (pacer.SlotEnd(displayRate, presented) is { } slotEnd)
            {
                WaitForEvents(slotEnd);
            }
        }
    }

    private void PassOnQuit()
    {
        if (quit.IsRequested && !quitPassedOn)
        {
            quitPassedOn = true;
            engine.Host.Quit();
        }
    }

    // Returns whether a picture was presented.
    private bool RunFrame(double elapsed)
    {
        var (width, height) = window.PixelSize;
        var view = window.View;
        platform.ScreenSize = (view.Width, view.Height);
        CanvasSystem.Current.SetWindowSize(new Vector2(width, height));
        var viewport = new Viewport(view.Width, view.Height, view.X, view.Y);
        RenderWorld.Current.View = viewport;
        PointerInput.Current.Submit(input.TakeFrame());
        engine.Host.RunFrame(elapsed);
        if (engine.Host.HasQuit || minimised || view.Width == 0 || !engine.Picture.HasChanged)
        {
            return false;
        }

        NoteSize(width, height);
        var canvas = window.Surface.BeginFrame(width, height);
        canvas.Clear(renderer.Background);
        canvas.Save();
        canvas.ClipRect(SKRect.Create(view.X, view.Y, view.Width, view.Height));
        renderer.Render(canvas, viewport);
        canvas.Restore();
        window.Surface.Present();
        engine.Picture.Drawn();
        startupTimes?.Presented();
        if (!firstPicturePresented)
        {
            AfterFirstPicture();
        }

        return true;
    }

    private void NoteSize(int width, int height)
    {
        if (drawnSize is { } drawn && drawn != (width, height))
        {
            _ = ScreenMemory.WindowResizedAsync();
        }

        drawnSize = (width, height);
    }

    // What would hold up the boot screen's first picture waits for it: the sound device, and the compiling of
    // the way to the landing page, which then has the boot screen's hold to run in.
    private void AfterFirstPicture()
    {
        firstPicturePresented = true;
        audio.Open();
        LandingWarmUp.Start();
    }

    private void PumpEvents()
    {
        SDL.SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            Handle(ref e);
        }
    }

    // Sleeps until the end of the frame's slot, taking in the events that arrive meanwhile.
    private void WaitForEvents(long slotEnd)
    {
        SDL.SDL_Event e;
        while (Stopwatch.GetTimestamp() is var now && now < slotEnd)
        {
            var milliseconds = (int)((slotEnd - now) * 1000 / Stopwatch.Frequency);
            if (milliseconds < 1)
            {
                return;
            }

            if (SDL_WaitEventTimeout(&e, milliseconds))
            {
                Handle(ref e);
            }
        }
    }

    private void Handle(ref SDL.SDL_Event e)
    {
        switch ((SDL.SDL_EventType)e.type)
        {
            case SDL.SDL_EventType.SDL_EVENT_QUIT or SDL.SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                quit.Request();
                break;
            case SDL.SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL.SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL.SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                engine.Picture.Mark();
                break;
            case SDL.SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL.SDL_EventType.SDL_EVENT_WINDOW_SHOWN
                or SDL.SDL_EventType.SDL_EVENT_WINDOW_RESIZED or SDL.SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED
                or SDL.SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL.SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN
                or SDL.SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_CHANGED:
                // The window's content is gone or the wrong size: the next frame draws whatever moved or not.
                engine.Picture.Mark();
                break;
            case SDL.SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.Leave();
                break;
            case SDL.SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MoveTo(ToPixels(e.motion.x, e.motion.y));
                break;
            case SDL.SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                Press(ToPixels(e.button.x, e.button.y));
                break;
            case SDL.SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                input.Release(ToPixels(e.button.x, e.button.y));
                break;
            case SDL.SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(e.wheel.direction == SDL.SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y);
                break;
            case SDL.SDL_EventType.SDL_EVENT_KEY_DOWN:
                Key(e.key.key, e.key.repeat);
                break;
            case SDL.SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(PtrToStringUTF8(e.text.text) ?? "");
                break;
        }
    }

    private void SetMinimised(bool value)
    {
        if (minimised != value)
        {
            minimised = value;
            engine.Host.SetPaused(value);
        }
    }

    private void Press(Vector2 pixel)
    {
        var view = window.View;
        // A press on the bars beside the view is no touch of the game.
        if (view.Contains(pixel.X, pixel.Y))
        {
            input.Press(pixel);
        }
    }

    private void Key(SDL.SDL_Keycode key, bool repeat)
    {
        if (key == SDL.SDL_Keycode.SDLK_F11 && !repeat)
        {
            window.ToggleFullScreen();
        }
        else if (key == SDL.SDL_Keycode.SDLK_ESCAPE && !repeat)
        {
            input.PressBack();
        }
        else if (EditKeyOf(key) is { } edit)
        {
            input.PressKey(edit);
        }
    }

    private static EditKey? EditKeyOf(SDL.SDL_Keycode key) => key switch
    {
        SDL.SDL_Keycode.SDLK_BACKSPACE => EditKey.Backspace,
        SDL.SDL_Keycode.SDLK_DELETE => EditKey.Delete,
        SDL.SDL_Keycode.SDLK_RETURN or SDL.SDL_Keycode.SDLK_KP_ENTER => EditKey.Enter,
        SDL.SDL_Keycode.SDLK_LEFT => EditKey.Left,
        SDL.SDL_Keycode.SDLK_RIGHT => EditKey.Right,
        SDL.SDL_Keycode.SDLK_HOME => EditKey.Home,
        SDL.SDL_Keycode.SDLK_END => EditKey.End,
        _ => null,
    };

    private Vector2 ToPixels(float x, float y) => new Vector2(x, y) * window.PixelsPerPoint;
}
