using PortKelm.Rules.Data.Profile;

namespace PortKelm.Game.Map.Missions.End;

/// <summary>The experience cards of a team, the last team slot first.</summary>
public static class TeamXp
{
    /// <summary>
    /// Card i shows team slot Count − 1 − i with that slot's experience; cards beyond the team, empty slots and
    /// units no longer owned are hidden. A slot without an experience entry took in none.
    /// </summary>
    public static void Show(IReadOnlyList<RewardUnitXpWidget> cards, IReadOnlyList<int> team, IReadOnlyList<int>? xp, IUserData user)
    {
        for (var i = 0; i < cards.Count; i++)
        {
            var index = team.Count - 1 - i;
            var id = i < team.Count ? team[index] : 0;
            if (id != 0 && user.Units.TryGetValue(id, out var unit))
            {
                cards[i].SceneObject.SetActive(true);
                cards[i].SetInfo(unit, xp is not null && index < xp.Count ? xp[index] : 0);
            }
            else
            {
                cards[i].SceneObject.SetActive(false);
            }
        }
    }
}
