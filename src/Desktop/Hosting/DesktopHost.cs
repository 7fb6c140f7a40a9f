using System.Numerics;
using PortKelm.Desktop.Audio;
using PortKelm.Desktop.Window;
using PortKelm.Engine.Platform;
using SkiaSharp;
using static SDL.SDL3;

namespace PortKelm.Desktop.Hosting;

/// <summary>
/// The window's main loop: events, one game frame, drawing, presenting and pacing. Quits, from the window or from
/// a signal, are served at the end of a frame, and the quit callbacks run before anything is torn down.
/// </summary>
internal sealed unsafe class DesktopHost(GameWindow window, IGameSession session, DesktopPlatform platform, QuitSignal quit, AudioDevice audio)
{
    private static readonly SKColor BarColour = new(0x0d, 0x0b, 0x16);

    private readonly InputCollector input = new();
    private bool minimised;

    public void Run()
    {
        var pacer = new FramePacer(window.Surface.HasVerticalSync ? window.RefreshRate * 1.1 : 60);
        while (true)
        {
            PumpEvents();
            if (!minimised)
            {
                RunFrame();
            }

            audio.Feed();
            if (quit.IsRequested)
            {
                session.Quit();
                return;
            }

            pacer.Wait();
        }
    }

    private void RunFrame()
    {
        var view = window.View;
        if (view.Width == 0 || view.Height == 0)
        {
            return;
        }

        platform.ScreenSize = (view.Width, view.Height);
        session.Update(input.TakeFrame());
        var (width, height) = window.PixelSize;
        var canvas = window.Surface.BeginFrame(width, height);
        canvas.Clear(BarColour);
        canvas.Save();
        canvas.Translate(view.X, view.Y);
        canvas.ClipRect(new SKRect(0, 0, view.Width, view.Height));
        session.Draw(canvas, view.Width, view.Height);
        canvas.Restore();
        window.Surface.Present();
    }

    private void PumpEvents()
    {
        SDL.SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            Handle(ref e);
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
                break;
            case SDL.SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                input.Leave();
                break;
            case SDL.SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Move(e.motion.x, e.motion.y);
                break;
            case SDL.SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL.SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when e.button.button == SDL_BUTTON_LEFT:
                Button(e.button.down, e.button.x, e.button.y);
                break;
            case SDL.SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(e.wheel.direction == SDL.SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y);
                break;
            case SDL.SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat:
                Key(e.key.key);
                break;
            case SDL.SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(SDL.SDL3.PtrToStringUTF8(e.text.text) ?? "");
                break;
        }
    }

    private void SetMinimised(bool value)
    {
        if (minimised != value)
        {
            minimised = value;
            session.Pause(value);
        }
    }

    private void Key(SDL.SDL_Keycode key)
    {
        if (key == SDL.SDL_Keycode.SDLK_F11)
        {
            window.ToggleFullScreen();
        }
        else if (key == SDL.SDL_Keycode.SDLK_ESCAPE)
        {
            input.PressBack();
        }
    }

    private void Move(float x, float y)
    {
        var (view, point) = ToView(x, y);
        if (view.Contains(point.X + view.X, point.Y + view.Y))
        {
            input.MoveTo(point);
        }
        else
        {
            input.Leave();
        }
    }

    private void Button(bool down, float x, float y)
    {
        var (view, point) = ToView(x, y);
        if (!down)
        {
            input.Release(point);
        }
        else if (view.Contains(point.X + view.X, point.Y + view.Y))
        {
            input.Press(point);
        }
    }

    private (Letterbox View, Vector2 Point) ToView(float x, float y)
    {
        var scale = window.PixelsPerPoint;
        var view = window.View;
        var (vx, vy) = view.ToView(x * scale, y * scale);
        return (view, new Vector2(vx, vy));
    }
}
