using PortKelm.Engine.Scenes;
using PortKelm.Engine.Text;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.Ui.Kit;

/// <summary>
/// Sets a column of labels in one size, the largest at which every one of them fits its box: a table's row
/// headings read as a set, rather than a long word alone shrinking to fit.
/// </summary>
public sealed class SameTextSize : Component
{
    private TextSettings? asked;
    private string shape = string.Empty;

    public required IReadOnlyList<Label> Labels { get; init; }

    /// <summary>The size the labels share now.</summary>
    public float Size { get; private set; }

    protected override void LateUpdate()
    {
        asked ??= Labels[0].Settings;
        var now = string.Join("|", Labels.Select(l => $"{l.Text}@{l.Rect.Width:0.#}x{l.Rect.Height:0.#}"));
        if (now == shape)
        {
            return;
        }

        shape = now;
        var settings = asked;
        Size = Labels
            .Where(l => l.Rect.Width > 0 && l.Text.Length > 0)
            .Select(l => TextLayouter.Build(l.Text, settings, new SkiaSharp.SKSize(l.Rect.Width, l.Rect.Height)).FontSize)
            .DefaultIfEmpty(settings.Size)
            .Min();
        foreach (var label in Labels)
        {
            label.Settings = settings with { Size = Size };
        }
    }
}
