using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Queue;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.BattleView.Units;

namespace PortKelm.Game.BattleView.Menu;

/// <summary>The battle menu's widgets: the four menu buttons, the ability row and its description, the wave counter, the turn queue and the boss display.</summary>
public sealed class BattleMenuPanelView : Component
{
    public required IReadOnlyList<ActionButton> Abilities { get; init; }

    /// <summary>The row that holds the ability buttons.</summary>
    public required SceneObject ActionsContainer { get; init; }

    public required SkillDescriptionPanel SkillDescription { get; init; }

    public required AttackQueue AttackQueue { get; init; }

    public required BattleControlButton QuitButton { get; init; }

    public required BattleControlButton HelpButton { get; init; }

    public required BattleControlButton AutoPlayButton { get; init; }

    public required BattleControlButton FastModeButton { get; init; }

    public required Label SpeedCaption { get; init; }

    public required Label WaveCounterText { get; init; }

    /// <summary>A caption across the middle of the screen.</summary>
    public required Label FullScreenText { get; init; }

    public required SceneObject BottomPanelBg { get; init; }

    /// <summary>The words that stand across the stage when the battle is over.</summary>
    public required EndBanner Banner { get; init; }

    public required CanvasGroup Controls { get; init; }

    public required OverUnitController BossUnitUi { get; init; }
}
