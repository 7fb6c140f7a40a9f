/*
 * Lists the distinct visible statuses of living units, gathered once at opening, so later changes
 * show only after closing and reopening.
 */
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Rules.Battle.Turns;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>Explains the statuses now on the field, one line each; a second press closes it.</summary>
public sealed class HelpPanel : Component
{
    public required Label Body { get; init; }

    public required CanvasGroup Group { get; init; }

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Toggle(ITurnSystem? turns)
    {
        // Without a turn system there is nothing to list, so the panel is closed even if it was
        // not open.
        if (IsOpen || turns is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        var kinds = turns.AliveUnits.SelectMany(unit => unit.StatusEffects).Where(s => !s.Definition.IsInvisible)
            .Select(s => s.Definition.Type.ToString()).Distinct().ToList();
        // With neither text in the table, a kind named Stun reads "Stun: Stun", as Readable strips
        // both suffixes.
        Body.Text = kinds.Count == 0
            ? BattleTexts.GetOr("STR_UI_BATTLE_HELP_EMPTY", "No statuses on the field yet. Abilities that stun, poison or shield show theirs here.")
            : string.Join("\n", kinds.Select(kind => $"<sprite name=\"Sprites/Statuses/{kind}\"> {BattleTexts.StatusName(kind)}: {BattleTexts.Get("STR_GAME_STATUS_" + kind.ToUpperInvariant() + "_DESC")}"));
        SceneObject.SetActive(true);
    }
}
