using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>The big words across the middle of the stage when the battle is over.</summary>
public sealed class EndBanner : Component
{
    private float target;

    public required Label Title { get; init; }

    public required Label Subtitle { get; init; }

    public required CanvasGroup Group { get; init; }

    public bool IsShown => target > 0;

    /// <summary>A dialog stands over the battle and tells the outcome itself: the banner is not drawn meanwhile.</summary>
    public bool Covered
    {
        get;
        set
        {
            field = value;
            if (value)
            {
                Group.Alpha = 0;
            }
        }
    }

    public async Task ShowAsync(string title, string subtitle)
    {
        Title.Text = title.ToUpperInvariant();
        Subtitle.Text = subtitle.ToUpperInvariant();
        target = 1;
        while (Exists && !Covered && Group.Alpha < 1)
        {
            await Clock.NextFrame();
        }
    }

    public async Task HideAsync()
    {
        target = 0;
        while (Exists && Group.Alpha > 0)
        {
            await Clock.NextFrame();
        }
    }

    protected override void Update()
    {
        // The banner runs on real time: the battle's speed must not rush it.
        var step = Clock.UnscaledDeltaTime * 6;
        Group.Alpha = Covered ? 0 : Math.Clamp(Group.Alpha + Math.Clamp(target - Group.Alpha, -step, step), 0, 1);
        var scale = 1 + ((1 - Group.Alpha) * 0.25f);
        Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
    }
}
