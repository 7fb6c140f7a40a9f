using PortKelm.Core.Components;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.Screens.Upgrade.Tabs;

/// <summary>
/// Burns a card's picture away from the top while it fades, as used food goes; the canvas counterpart of the
/// world's dissolve. The cutoff runs on scaled frame time.
/// </summary>
public sealed class CardIconDissolver : SceneGod
{
    private float cutoff;
    private float rate;
    private Engine.Time.Routines.Routine? dissolving;

    public required Image Image { get; init; }

    /// <summary>How much is gone, 0 to 1; setting it stops a running dissolve.</summary>
    public float Cutoff
    {
        get => cutoff;
        set
        {
            StopRoutine(dissolving);
            dissolving = null;
            Draw(value);
        }
    }

    /// <summary>Dissolves the picture from whole to gone over <paramref name="seconds"/>.</summary>
    public void Dissolve(float seconds)
    {
        rate = 1 / seconds;
        StopRoutine(dissolving);
        Draw(0);
        dissolving = StartRoutine(Dissolving());
    }

    private System.Collections.IEnumerator Dissolving()
    {
        while (cutoff < 1)
        {
            Draw(Math.Min(1, cutoff + (rate * Clock.DeltaTime)));
            yield return null;
        }
    }

    private void Draw(float value)
    {
        cutoff = value;
        Image.Mode = value > 0 ? ImageMode.Filled : ImageMode.Simple;
        Image.FillMethod = FillMethod.Vertical;
        Image.FillAmount = 1 - value;
        Image.Color = Image.Color.WithAlpha((byte)(255 * (1 - (value * 0.6f))));
    }
}
