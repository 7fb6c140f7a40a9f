using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Currency;

namespace PortKelm.Game.Map.Missions.End;

/// <summary>The purse over the mission end, with the battle's time and the mission's best time.</summary>
public sealed class MissionEndTopBar : CurrencyBarWidget
{
    public required Ui.Controls.Timer NewTimeValue { get; init; }

    public required Ui.Controls.Timer BestTimeValue { get; init; }

    public Label? NewTimeLabel { get; init; }

    public Label? BestTimeLabel { get; init; }

    /// <summary>The best time is the smaller of the stored one and this battle's, whatever the outcome; 0 stored means none.</summary>
    public static int ShownBestTime(int bestTime, int duration) => bestTime != 0 && duration >= bestTime ? bestTime : duration;

    public void ShowTopBar(UIContext context, IMissionEndFlow flow)
    {
        SceneObject.SetActive(true);
        _ = Show(string.Empty, context, null);
        var duration = flow.BattleRecord.duration;
        NewTimeValue.Set(TimeSpan.FromSeconds(duration), "{0}");
        BestTimeValue.Set(TimeSpan.FromSeconds(ShownBestTime(flow.BestTime, duration)), "{0}");
    }

    public override void Hide()
    {
        base.Hide();
        SceneObject.SetActive(false);
    }
}
