using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;

namespace PortKelm.Game.Ui.Widgets.Effects;

/// <summary>Fades in the entries under a parent one after another.</summary>
public sealed class StaggeredChildFadeIn : SceneGod
{
    public float StaggerDelay { get; init; } = 0.05f;

    /// <summary>The length of each entry's fade.</summary>
    public float Speed { get; init; } = 0.2f;

    public bool XShift { get; init; } = true;

    public bool ForceRebuild { get; init; }

    public SceneObject? ChildParent { get; init; }

    public void AnimateFadeIn()
    {
        var parent = ChildParent ?? SceneObject;
        if (ForceRebuild && parent.Transform is RectTransform rect)
        {
            CanvasLayout.Rebuild(rect);
        }

        // Inactive entries keep their place in the count, so the stagger has gaps where they stand.
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.ActiveSelf && child.GetComponent<GenericItemWidgetFadeIn>() is { } fade)
            {
                fade.FadeInAsync(StaggerDelay * (i + 1), Speed, !XShift).Forget();
            }
        }
    }
}
