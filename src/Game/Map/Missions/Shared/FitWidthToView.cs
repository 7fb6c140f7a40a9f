using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;

namespace PortKelm.Game.Map.Missions.Shared;

/// <summary>Keeps a vertical scroll list's content as wide as its view, which the scroll view pins to its top-left corner.</summary>
internal sealed class FitWidthToView : Component
{
    public required RectTransform View { get; init; }

    public required RectTransform Content { get; init; }

    protected override void LateUpdate()
    {
        if (Math.Abs(Content.SizeDelta.X - View.Width) > 0.5f)
        {
            Content.SizeDelta = new Vector2(View.Width, Content.SizeDelta.Y);
        }
    }
}
