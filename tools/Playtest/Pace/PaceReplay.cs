using PortKelm.Core.Bus;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Units;
using PortKelm.Tools.Playtest.Gallery;

namespace PortKelm.Tools.Playtest.Pace;

/// <summary>What one fight came to on the clock: its seconds, the abilities shown and the player's own turns.</summary>
internal sealed record PaceResult(double Seconds, int Abilities, int Choices, bool Won, string? Error);

/// <summary>
/// Fights a sample again on the battle stage with the whole presentation, on the virtual clock and on auto, at
/// one speed, from the start of the battle to the moment it hands in its record.
/// </summary>
internal static class PaceReplay
{
    private const int Width = 640;
    private const int Height = 360;

    public static PaceResult Play(PaceSample sample, BattleSpeed speed)
    {
        using var show = BattleShow.Open(Width, Height);
        var world = BattleGallery.CityWithTexts();
        var choices = 0;
        void CountChoice(Unit unit) => choices += unit.Side == Side.Left ? 1 : 0;
        BattleManager.AutoPlay = true;
        var flow = new ScriptedBattleFlow(sample.Setup, [.. sample.Crew.Units.Keys], sample.Crew, world);
        var battle = show.Prepare(flow);
        battle.Manager.SetBattleSpeed(speed);
        battle.Manager.AutoPlaySet += on =>
        {
            if (!on && !battle.Manager.IsBattleOver)
            {
                battle.Manager.SetAutoPlay(true);
            }
        };
        Signals.Get<TurnStartSignal>().AddListener(CountChoice);
        var start = Clock.UnscaledTime;
        try
        {
            show.Start();
            var record = battle.RunUntilEnd();
            return new PaceResult(Clock.UnscaledTime - start, battle.AbilitiesRun, choices, record.victory, null);
        }
        catch (Exception failure) when (failure is BattleStuckException or BattleErrorException or InvalidOperationException)
        {
            return new PaceResult(Clock.UnscaledTime - start, battle.AbilitiesRun, choices, false, $"{sample.Setup.MissionId}: {failure.Message.Split('\n')[0]}");
        }
        finally
        {
            Signals.Get<TurnStartSignal>().RemoveListener(CountChoice);
        }
    }
}
