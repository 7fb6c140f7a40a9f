using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Rules.Data.Battles;

namespace PortKelm.Game.Map.Missions.List;

/// <summary>Enemy line-ups on a row of cards, facing the player's side.</summary>
public static class EnemyCards
{
    /// <summary>Shows the spawns in order, one a card; surplus spawns are not shown and surplus cards are emptied and hidden.</summary>
    public static void Fill(IReadOnlyList<UnitInfoWidget> cards, IReadOnlyList<MissionSpawnDefinition> spawns)
    {
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (i < spawns.Count)
            {
                card.SceneObject.SetActive(true);
                card.Flipped = true;
                card.Definition = spawns[i].ToUnitInfo();
            }
            else
            {
                card.Definition = null;
                card.SceneObject.SetActive(false);
            }
        }
    }
}
