using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.BattleView.Units;

namespace PortKelm.Game.Tests.BattleView.Units;

public sealed class FlyingTextStackingTests
{
    [Fact]
    public void Texts_that_pop_up_together_never_cover_each_other_and_a_critical_stands_clear_of_its_number()
    {
        var (show, battle) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain", "bruiser", "priest", "berserker"), "bt_waves");
        using (show)
        {
            show.Start();
            var born = new Dictionary<FlyingText, double>();
            var covered = new List<string>();
            var critical = BattleTexts.Get("STR_BATTLE_CRITICAL").ToUpperInvariant();
            var criticals = 0;
            battle.RunUntil(() =>
            {
                var live = show.Stage.Visuals.TextOverlay.SceneObject.GetComponentsInChildren<FlyingText>().Where(t => t.Exists && !t.Done).ToList();
                foreach (var text in live.Where(t => !born.ContainsKey(t)))
                {
                    born[text] = Clock.Time;
                    criticals += text.Label.Text == critical ? 1 : 0;
                }

                foreach (var (a, b) in live.SelectMany((a, i) => live.Skip(i + 1).Select(b => (a, b))))
                {
                    if (Math.Abs(born[a] - born[b]) < 0.5 && a.Box.IntersectsWith(b.Box))
                    {
                        covered.Add($"'{a.Label.Text}' covers '{b.Label.Text}'");
                    }
                }

                return battle.Manager.IsBattleOver || (criticals >= 2 && born.Count > 40);
            });

            Assert.True(criticals > 0, "no critical hit was seen");
            Assert.Empty(covered.Distinct());
        }
    }
}
