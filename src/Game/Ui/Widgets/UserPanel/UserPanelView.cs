using PortKelm.Core.Components;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Values;

namespace PortKelm.Game.Ui.Widgets.UserPanel;

/// <summary>The player's badge: portrait, level and experience bar, the options button and, for test profiles, the cheats.</summary>
public sealed class UserPanelView : SceneGod
{
    public required Image UserImage { get; init; }

    public required Label Level { get; init; }

    public required BarValueController XpBar { get; init; }

    public required SceneObject CheatPanel { get; init; }

    public required KelmButton MissionCompleteButton { get; init; }

    public required KelmButton TimeSkipButton { get; init; }

    public required KelmButton OptionsButton { get; init; }
}
