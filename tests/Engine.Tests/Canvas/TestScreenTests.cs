/*
 * Builds a full screen out of real widgets and checks it as a whole: the layout, the text and a
 * drawn pixel. BuildScreen places everything in 1920 by 1080 canvas units and returns the labels
 * it made. The test then runs frames so that layouts settle, renders at 1280 by 720 and saves the
 * picture before it asserts anything. Expected window positions are therefore canvas positions
 * times two thirds.
 */
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Text;
using PortKelm.Engine.Widgets;
using SkiaSharp;

namespace PortKelm.Engine.Tests.Canvas;

/// <summary>A screen of panels, labels, a scrolling list and buttons, drawn as the window would draw it.</summary>
public sealed class TestScreenTests
{
    private static readonly SKColor Ink = new(0x0d, 0x0b, 0x16);
    private static readonly SKColor PanelColor = new(0x1b, 0x17, 0x30);
    private static readonly SKColor Raised = new(0x2b, 0x25, 0x48);
    private static readonly SKColor Edge = new(0x4a, 0x41, 0x73);
    private static readonly SKColor Paper = new(0xf4, 0xef, 0xe2);
    private static readonly SKColor Gold = new(0xf5, 0xc4, 0x51);

    /// <summary>
    /// The cut corners reach 24 in from the edge of the 96 square, so a border of 32 holds them
    /// whole and slicing stretches just the straight parts. The x2 format keeps leading zeros;
    /// without them a part such as 0x0b would shorten the colour code.
    /// </summary>
    private static Sprite PanelSprite(SKColor fill) => VectorSprite.Parse(
        "panel",
        $"<svg xmlns='http://www.w3.org/2000/svg' width='96' height='96'><path d='M24 2 H94 V72 L72 94 H2 V24 Z' fill='#{fill.Red:x2}{fill.Green:x2}{fill.Blue:x2}' stroke='#4a4173' stroke-width='3'/></svg>").WithBorder(SpriteBorder.Uniform(32));


    private static Label Text(UiFixture ui, SceneObject parent, string text, float x, float y, float w, float h, TextSettings settings, SKColor color)
    {
        var label = UiFixture.Element("Label", parent, x, y, w, h).Attach(new Label { Text = text, Settings = settings, Color = color });
        // Keeps the label from taking pointer hits meant for the row or button beneath it.
        label.RaycastTarget = false;
        return label;
    }

    private static List<Label> BuildScreen(UiFixture ui)
    {
        var heading = new TextSettings { Typeface = Fonts.Heading, Size = 56, UpperCase = true, Wrap = false, ShrinkToFit = true, Vertical = VerticalAlignment.Middle };
        var body = new TextSettings { Typeface = Fonts.Body, Size = 30, Vertical = VerticalAlignment.Middle };
        var labels = new List<Label>();
        // Added first, so that the later siblings draw over it.
        ui.Panel("Backdrop", ui.Root.Owner, 0, 0, 1920, 1080, new SKColor(0x14, 0x10, 0x24));

        var list = ui.Element("Roster", 28, 120, 620, 932);
        list.Attach(new Image { Sprite = PanelSprite(PanelColor), Mode = ImageMode.Sliced });
        labels.Add(Text(ui, list, "18 members", 32, 16, 400, 64, heading with { Size = 40 }, new SKColor(0xa9, 0xa2, 0xc6)));
        var view = UiFixture.Element("View", list, 24, 96, 572, 812);
        view.Attach(new HitArea());
        view.Attach(new RectMask());
        // Starts with no height; the fitter below grows it to its rows. Twelve rows of 120 with
        // eleven gaps of 16 make 1616, twice the view's 812, so the list has something to scroll.
        var content = UiFixture.Element("Content", view, 0, 0, 572, 0);
        // Rows keep their own height of 120, while their width comes from the content.
        content.Attach(new VerticalLayout { Spacing = 16, ControlChildHeight = false, ControlChildWidth = true });
        content.Attach(new ContentFitter { Vertical = FitMode.Preferred });
        for (var i = 0; i < 12; i++)
        {
            var row = UiFixture.Element($"Row{i}", content, 0, 0, 572, 120);
            row.Attach(new Image { Sprite = PanelSprite(Raised), Mode = ImageMode.Sliced });
            row.Attach(new Selectable());
            labels.Add(Text(ui, row, $"Gang member <color=#f5c451>{i + 1}</color>", 28, 12, 400, 56, body, Paper));
            labels.Add(Text(ui, row, $"Level {40 - i}", 28, 60, 300, 48, body with { Size = 24 }, new SKColor(0xa9, 0xa2, 0xc6)));
            // The float divisor matters: whole-number division would leave the bars after the
            // first empty. They run from full down to a twelfth.
            var bar = UiFixture.Element("Bar", row, 330, 76, 200, 16).Attach(new Image { Color = new SKColor(0x3f, 0xc8, 0xf0), Mode = ImageMode.Filled, FillAmount = (12 - i) / 12f });
            bar.RaycastTarget = false;
        }

        view.Attach(new ScrollView { Content = (RectTransform)content.Transform });

        var detail = ui.Element("Detail", 680, 120, 1212, 932);
        detail.Attach(new Image { Sprite = PanelSprite(PanelColor), Mode = ImageMode.Sliced });
        var title = Text(ui, detail, "The collector", 40, 24, 1132, 96, heading with { Size = 72 }, Paper);
        title.OutlineWidth = 4;
        labels.Add(title);
        labels.Add(Text(ui, detail, "Fires three bursts at one enemy. Each has a forty percent chance to break their defence for two turns, and the last one always hits.", 40, 140, 700, 200, body with { Vertical = VerticalAlignment.Top }, Paper));
        var gauge = UiFixture.Element("Cooldown", detail, 860, 150, 220, 220).Attach(new Image { Color = Gold, Mode = ImageMode.Filled, FillMethod = FillMethod.Radial, FillAmount = 0.7f });
        gauge.RaycastTarget = false;

        var buttons = UiFixture.Element("Buttons", detail, 40, 780, 1132, 112);
        buttons.Attach(new HorizontalLayout { Spacing = 24, ExpandChildWidth = true });
        foreach (var (name, color) in new[] { ("Skills", Raised), ("Awaken", Raised), ("Level up", Gold) })
        {
            var button = UiFixture.Element(name, buttons, 0, 0, 100, 112);
            button.Attach(new Image { Sprite = PanelSprite(color), Mode = ImageMode.Sliced });
            button.Attach(new Selectable());
            // The gold button gets dark text, picked by comparing with the same Gold that fills
            // it.
            var caption = Text(ui, button, name, 0, 0, 100, 112, heading with { Size = 44, Horizontal = HorizontalAlignment.Center }, color == Gold ? Ink : Paper);
            ((RectTransform)caption.Transform).Fill(12);
            // The caption was stretched to its button with a margin of 12, so it widens with the
            // button when the row shares out its width.
            labels.Add(caption);
        }

        return labels;
    }

    [Fact]
    public void The_test_screen_lays_out_draws_and_no_text_overflows()
    {
        using var ui = new UiFixture();
        var labels = BuildScreen(ui);
        // Widths and text sizes come from the layout, so frames must run before overflow and
        // button widths are read.
        ui.Frames();

        using var frame = ui.Render(1280, 720);
        // Saved ahead of the checks, so the picture is there to look at when one of them fails.
        SaveForViewing(frame, "test-screen.png");

        // Picking out the texts makes a failure name the labels that overflow.
        Assert.Empty(Label.FindOverflowing(ui.Root.Owner).Select(label => label.Text));
        // Guards against passing on an empty screen; BuildScreen makes 30 labels.
        Assert.True(labels.Count > 20);
        var buttons = ui.Root.Owner.FindChild("Detail/Buttons")!.Children.Select(c => ((RectTransform)c.Transform).Width).ToList();
        // Two gaps of 24 leave 1084 of the 1132, about 361.33 for each of the three buttons.
        Assert.All(buttons, width => Assert.Equal((1132 - 48) / 3f, width, 0.01f));
        // A point in the gold button, 100 in from its right edge and halfway down its height of
        // 112. Canvas (1752, 956) becomes window pixel (1168, 637).
        Assert.Equal(Gold, frame.GetPixel((int)((680 + 40 + 1132 - 100) * 2 / 3f), (int)((120 + 780 + 56) * 2 / 3f)));
    }

    private static void SaveForViewing(SKBitmap frame, string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "screens");
        // Does nothing when the folder is already there, and the write below replaces the picture
        // of an earlier run.
        Directory.CreateDirectory(folder);
        using var data = frame.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, name), data.ToArray());
    }
}
