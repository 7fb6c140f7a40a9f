/*
 * Carries the parts of the goals dialog from the code that builds them to the code that drives
 * them, and has no behaviour of its own. Each part is required and init-only, so a new one added
 * here stops every construction of the view from compiling until it is supplied, and none can be
 * swapped afterwards.
 */
using PortKelm.Core.Components;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Shared;

namespace PortKelm.Game.Screens.Goals;

/// <summary>The goals dialog's pieces: four tabs with their dots, the purse, and the three renewal countdowns.</summary>
public sealed class GoalsDialogView : SceneGod, IUIAreaView
{
    public required KelmButton BackButton { get; init; }

    public required TabSwitch DailyGoalsTabButton { get; init; }

    public required TabSwitch WeeklyGoalsTabButton { get; init; }

    public required TabSwitch MonthlyGoalsTabButton { get; init; }

    public required TabSwitch AchievementsTabButton { get; init; }

    public required CurrencyBarWidget CurrencyBar { get; init; }

    public required TabController Tabs { get; init; }

    public required TimerCountdownController DailyTimer { get; init; }

    public required TimerCountdownController WeeklyTimer { get; init; }

    public required TimerCountdownController MonthlyTimer { get; init; }
}
