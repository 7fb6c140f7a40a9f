/*
 * Checks that HasChanged on the engine's picture goes up when something visible changes and stays
 * down on a still screen. Settled builds a small panel, runs frames until it is quiet and calls
 * Drawn, which takes the flag down; a test then makes its change, runs frames and reads the flag.
 * The flag is reached through EngineContext.Current and not through the Screen, so the order
 * Drawn, Frames, HasChanged is what gives a reading its meaning. The last test looks at layout
 * instead, after a spell in which nothing changed.
 */
using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Context;
using PortKelm.Engine.Input;
using PortKelm.Engine.Particles;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Rendering;

public sealed class PictureChangesTests
{
    /// <summary>
    /// Holds the parts of the settled panel that the tests change, and owns the fixture: disposing
    /// the screen disposes Ui.
    /// </summary>
    private sealed record Screen(UiFixture Ui, SceneObject Panel, Image Image, Label Label, CanvasGroup Group) : IDisposable
    {
        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// xUnit is handed only the names, and the test looks its action up in All, so a new entry
    /// there becomes a new case by itself.
    /// </summary>
    public static TheoryData<string> Changes => [.. All.Keys];

    /// <summary>
    /// An action runs on a freshly settled screen of its own. The wheel entry passes on the present
    /// Hover, so that the wheel is what differs from the input before.
    /// </summary>
    private static readonly Dictionary<string, Action<Screen>> All = new()
    {
        ["a label's text"] = s => s.Label.Text = "Later",
        ["a label that keeps its width"] = s => s.Label.KeepsWidth = true,
        ["an image's tint"] = s => s.Image.Color = SKColors.Red,
        ["an image's picture swapped"] = s => s.Image.Sprite = new FlatSprite("Swatch", SKColors.Gold, new SKSize(8, 8)),
        ["a bar's fill"] = s => s.Image.FillAmount = 0.4f,
        ["a group's fade"] = s => s.Group.Alpha = 0.5f,
        ["a moved element"] = s => ((RectTransform)s.Panel.Transform).AnchoredPosition += new Vector2(4, 0),
        ["an object switched off"] = s => s.Panel.SetActive(false),
        ["a component switched off"] = s => s.Image.Enabled = false,
        ["an object destroyed"] = s => s.Panel.Destroy(),
        ["a new child"] = s => UiFixture.Element("New", s.Panel, 0, 0, 10, 10),
        ["a wheel turned"] = s => PointerInput.Current.Submit(new FrameInput { Hover = PointerInput.Current.Frame.Hover, Wheel = -1 }),
        ["a touch"] = s => PointerInput.Current.Submit(new FrameInput { Touch = new Touch(new Vector2(5, 5), Vector2.Zero, Pressed: true, Released: true) }),
        ["the window's size"] = s => s.Ui.System.SetWindowSize(new Vector2(1280, 720)),
    };

    [Fact]
    public void A_still_screen_reports_no_change_frame_after_frame_and_the_same_value_set_again_changes_nothing()
    {
        using var screen = Settled();

        // Settled gave the label this same text, so a report here would mean that setting alone
        // counts as a change. The next lines do the same for tint, position and hover.
        screen.Label.Text = "Now";
        screen.Image.Color = screen.Image.Color;
        ((RectTransform)screen.Panel.Transform).AnchoredPosition = ((RectTransform)screen.Panel.Transform).AnchoredPosition;
        PointerInput.Current.Submit(new FrameInput { Hover = PointerInput.Current.Frame.Hover });
        screen.Ui.Frames(5);

        Assert.False(EngineContext.Current.Picture.HasChanged);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void What_can_show_reports_a_change_of_the_picture(string change)
    {
        using var screen = Settled();

        // The flag has to be down at this point or the case would prove nothing; the still screen
        // test above guards that.
        All[change](screen);
        screen.Ui.Frames();

        Assert.True(EngineContext.Current.Picture.HasChanged, change);
    }

    [Fact]
    public void Particles_report_every_frame_they_move_and_the_frame_that_clears_them_then_rest()
    {
        using var screen = Settled();
        // Sparks are given off for 0.2 s and live for 0.3 s, so the last is gone after about 0.5
        // s, which would be 30 frames at 60 a second.
        var sparks = UiFixture.Element("Sparks", screen.Panel, 0, 0, 10, 10).Attach(new CanvasParticles
        {
            Settings = new ParticleSettings { Duration = 0.2f, RatePerSecond = 40, Lifetime = (0.3f, 0.3f) },
        });
        var moving = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            // Taking the flag down before the frame makes the count one of single frames;
            // otherwise a change reported earlier could be counted again.
            Drawn();
            screen.Ui.Frames();
            moving += EngineContext.Current.Picture.HasChanged ? 1 : 0;
        }

        Drawn();
        screen.Ui.Frames(5);

        Assert.InRange(moving, 20, 60);
        Assert.Equal(0, sparks.Simulation.Count);
        Assert.False(EngineContext.Current.Picture.HasChanged);
    }

    [Fact]
    public void A_focused_field_on_a_still_screen_shows_its_caret_blink()
    {
        using var screen = Settled();
        var field = screen.Panel.Attach(new InputField { TextLabel = screen.Label });
        PointerInput.Current.Focus = field.SceneObject;
        // Taking focus may itself change the picture. These frames let that pass, and the first
        // Drawn in the loop clears it before counting.
        screen.Ui.Frames(2);
        var blinks = 0;
        for (var frame = 0; frame < 90; frame++)
        {
            Drawn();
            screen.Ui.Frames();
            blinks += EngineContext.Current.Picture.HasChanged ? 1 : 0;
        }

        // A count near 90 would mean that the field reports a change even on frames where the
        // caret stays as it was.
        Assert.InRange(blinks, 2, 4);
    }

    [Fact]
    public void Layout_follows_a_change_made_while_the_picture_rested()
    {
        using var screen = Settled();
        var row = screen.Ui.Element("Row", 0, 200, 600, 100);
        row.Attach(new HorizontalLayout { Spacing = 10, ExpandChildWidth = true });
        var left = UiFixture.Element("Left", row, 0, 0, 10, 10);
        var right = UiFixture.Element("Right", row, 0, 0, 10, 10);
        screen.Ui.Frames();
        // Two children share 600 less the spacing of 10, so each gets 590 / 2 = 295 in place of
        // its own width of 10.
        var halves = ((RectTransform)right.Transform).Width;
        Drawn();
        screen.Ui.Frames(2);

        // The picture is at rest here, and the layout must still notice that a child has gone. The
        // other child then takes the full 600, with no spacing left to subtract.
        left.SetActive(false);
        screen.Ui.Frames();

        Assert.Equal(295, halves);
        Assert.Equal(600, ((RectTransform)right.Transform).Width);
    }

    /// <summary>
    /// Three frames let the new elements settle, Drawn clears what building them reported, and two
    /// more frames bring out a late change. The image is looked up on the panel, so ui.Panel has to
    /// put one there.
    /// </summary>
    private static Screen Settled()
    {
        var ui = new UiFixture();
        var panel = ui.Panel("Panel", ui.Root.Owner, 0, 0, 200, 100);
        var label = UiFixture.Element("Text", panel, 0, 0, 200, 100).Attach(new Label { Text = "Now" });
        var group = panel.Attach(new CanvasGroup());
        ui.Frames(3);
        Drawn();
        ui.Frames(2);
        return new Screen(ui, panel, panel.GetComponent<Image>()!, label, group);
    }

    private static void Drawn() => EngineContext.Current.Picture.Drawn();
}
