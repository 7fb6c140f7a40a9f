using System.Numerics;
using PortKelm.Core.Build;
using PortKelm.Core.Components;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Units;

namespace PortKelm.Game.Screens.Army;

/// <summary>
/// A unit's idle figure drawn on the canvas, breathing slowly at the battle's standard pace. The figure is
/// the one its battle visual stands in.
/// </summary>
public sealed class UnitFigure : SceneGod
{
    private const float BreathDepth = 0.012f;
    private const float BreathRate = 1.1f;

    private double started;

    /// <summary>The figure's picture; its object is the figure holder.</summary>
    public required Image UnitImage { get; init; }

    public BattleSettings BattleSettings { get; init; } = new();

    public string? VisualId { get; private set; }

    /// <summary>Shows the idle figure of a unit visual; a visual without a figure fails with its id.</summary>
    public void Show(string visualId)
    {
        // Only the idle pose is seen here: the other poses are left for the battle to load.
        UnitImage.Sprite = Assets.TryLoad<Sprite>(IdlePath(visualId))
            ?? throw new KeyNotFoundException($"There is no unit visual {UnitTemplates.Folder}{visualId}.");
        UnitImage.Enabled = true;
        VisualId = visualId;
        started = Clock.Time;
    }

    /// <summary>The picture of a visual's idle pose.</summary>
    public static string IdlePath(string visualId) => FigureArt.Folder + visualId + "_idle";

    /// <summary>Takes the figure away.</summary>
    public void Clear()
    {
        UnitImage.Sprite = null;
        UnitImage.Enabled = false;
        VisualId = null;
    }

    protected override void Update()
    {
        if (VisualId is null)
        {
            return;
        }

        var t = (float)(Clock.Time - started) * BreathRate * BattleSettings.StandardBattleSpeed;
        UnitImage.Transform.LocalScale = new Vector3(1, 1 + (BreathDepth * MathF.Sin(t)), 1);
    }
}
