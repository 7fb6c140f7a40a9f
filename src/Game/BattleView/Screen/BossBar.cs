using PortKelm.Engine.Assets;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>
/// The boss's portrait, name and long health bar under the turn queue. It stands only while a boss of the wave is
/// alive, and never in the story's first district, whose boss is a small one.
/// </summary>
public sealed class BossBar : Component
{
    private Unit? boss;

    public required Image Portrait { get; init; }

    public required Label Name { get; init; }

    public required ValueBar Health { get; init; }

    public required ValueBar TurnMeter { get; init; }

    /// <summary>The boss's abilities and their cooldowns, when the bar shows them.</summary>
    public ActionsIndicator? Abilities { get; init; }

    public Unit? Boss => boss;

    /// <summary>Follows the boss of the battle's current wave, if it has one worth a bar.</summary>
    public void Follow(BattleManager battle)
    {
        boss = IsSmallBossBattle(battle) ? null : battle.TurnSystem.AliveUnits.FirstOrDefault(unit => unit.EnemyType == EnemyType.Boss);
        SceneObject.SetActive(boss is not null);
        if (boss is null)
        {
            return;
        }

        Portrait.Sprite = Assets.TryLoad<Sprite>("Sprites/Units/" + boss.Definition.visualId) ?? Assets.TryLoad<Sprite>("Sprites/Units/biker_01");
        Name.Text = BattleTexts.Get(boss.Definition.name).ToUpperInvariant();
        Abilities?.Init(boss);
        Refresh(instant: true);
    }

    protected override void Update()
    {
        if (boss is null)
        {
            return;
        }

        Refresh(instant: false);
        if (boss.IsDead)
        {
            boss = null;
            SceneObject.SetActive(false);
        }
    }

    private void Refresh(bool instant)
    {
        Health.SetValue(boss!.Health, boss.MaxHealth, instant);
        TurnMeter.SetValue(boss.TurnPosition, Unit.MaxTurnPosition, instant);
    }

    private static bool IsSmallBossBattle(BattleManager battle) =>
        battle.BattleSetup.BattleType == BattleType.StoryBoss
        && battle.BattleFlow.World.storyMissions.TryGetValue(battle.BattleSetup.MissionId, out var mission) && mission.Chapter == 0;
}
