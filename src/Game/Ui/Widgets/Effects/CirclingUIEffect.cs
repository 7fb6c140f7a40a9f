/*
 * Moves child objects round a rectangle by giving each a lap progress from 0 to 1 and translating
 * it into a point on one of four sides. AwakeMe measures the rectangle and then spreads the
 * children over the lap. Each Update runs Step, which measures again if the rectangle changed,
 * advances each progress and places the child through SetPosition. The sides and their cumulative
 * lap shares are shared state that UpdateCorners must fill before SetPosition is used.
 */
using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Time;
using PortKelm.Engine.World;

namespace PortKelm.Game.Ui.Widgets.Effects;

/// <summary>
/// Moves the children of its object around a rectangle's outline, evenly spaced, clockwise from the bottom-left
/// corner up the left edge. Each edge takes a share of a lap in proportion to its length.
/// </summary>
public class CirclingUIEffect : SceneGod
{
    /// <summary>
    /// The lap progress at which each side ends, in the same order as the sides.
    /// </summary>
    private readonly float[] progressRatios = new float[4];
    private readonly (Vector3 From, Vector3 To)[] sides = new (Vector3, Vector3)[4];
    private readonly List<State> states = [];
    private Vector3[] corners = new Vector3[4];

    public required RectTransform TargetRect { get; init; }

    /// <summary>Laps per second.</summary>
    public float Speed { get; set; } = 0.25f;

    public bool Running { get; set; }

    public IReadOnlyList<float> ProgressRatios => progressRatios;

    public IReadOnlyList<State> States => states;

    public void UpdateCorners()
    {
        corners = LocalCorners();
        sides[0] = (corners[0], corners[1]);
        sides[1] = (corners[1], corners[2]);
        sides[2] = (corners[2], corners[3]);
        sides[3] = (corners[3], corners[0]);
        var h = Vector3.Distance(corners[0], corners[1]);
        var w = Vector3.Distance(corners[1], corners[2]);
        // The left edge's share of the whole outline. A height of 100 and a width of 300 give
        // 0.125, so the sides end at 0.125, 0.5, 0.625 and 1.
        var d = h / (2 * (h + w));
        progressRatios[0] = d;
        progressRatios[1] = 0.5f;
        progressRatios[2] = d + 0.5f;
        progressRatios[3] = 1;
    }

    /// <summary>
    /// Compares corner positions exactly, so a rectangle that shifts without resizing counts as
    /// changed too.
    /// </summary>
    public bool HasSizeChanged() => !LocalCorners().AsSpan().SequenceEqual(corners);

    /// <summary>
    /// Finds the first side ending beyond the progress and interpolates along it. With side ends
    /// 0.125, 0.5, 0.625 and 1, a progress of 0.25 falls on the top edge at (0.25 - 0.125) / 0.375,
    /// a third of the way. The strict comparison skips sides of zero length, which avoids dividing
    /// by zero. The point is written as a local position without conversion, so the child's parent
    /// and the target rectangle need a common origin.
    /// </summary>
    public void SetPosition(Transform target, float progress)
    {
        for (var i = 0; i < 4; i++)
        {
            if (progressRatios[i] > progress)
            {
                var begin = i == 0 ? 0 : progressRatios[i - 1];
                var fraction = (progress - begin) / (progressRatios[i] - begin);
                target.LocalPosition = Vector3.Lerp(sides[i].From, sides[i].To, fraction);
                return;
            }
        }
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        UpdateCorners();
        Running = true;
        CollectStates();
    }

    protected void CollectStates()
    {
        states.Clear();
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // Four children start at 0, 0.25, 0.5 and 0.75. The list is a snapshot: a child added
            // later does not circle until the states are collected again.
            states.Add(new State { Target = children[i].Transform, Progress = (float)i / children.Count });
        }
    }

    protected override void Update()
    {
        if (Running)
        {
            // Unscaled time keeps the circling going when game time is slowed or paused.
            Step(Clock.UnscaledDeltaTime);
        }
    }

    protected void Step(float seconds)
    {
        if (HasSizeChanged())
        {
            UpdateCorners();
        }

        foreach (var state in states)
        {
            state.Progress += seconds * Speed;
            if (state.Progress > 1)
            {
                // Keeps the overshoot, so 1.02 becomes 0.02 and the motion stays even across the
                // corner.
                state.Progress -= 1;
            }

            SetPosition(state.Target, state.Progress);
        }
    }

    // Bottom-left, top-left, top-right, bottom-right, in the target's own space (y grows downwards).
    private Vector3[] LocalCorners()
    {
        var r = TargetRect.Rect;
        return [new(r.Left, r.Bottom, 0), new(r.Left, r.Top, 0), new(r.Right, r.Top, 0), new(r.Right, r.Bottom, 0)];
    }

    /// <summary>One circling child and how far round the outline it is, 0 to 1.</summary>
    public sealed class State
    {
        public required Transform Target { get; init; }

        public float Progress { get; set; }
    }
}
