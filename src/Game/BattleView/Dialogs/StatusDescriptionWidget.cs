/*
 * Fills one line of the status help: Init derives both text keys from the status type's name and
 * sets them with the caller's sprite.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Game.BattleView.Dialogs;

/// <summary>One line of the status help: the status's icon, its name and what it does.</summary>
public sealed class StatusDescriptionWidget : SceneGod
{
    public required Image Icon { get; init; }

    public required Label StatusName { get; init; }

    public required Label Description { get; init; }

    public void Init(UIContext context, StatusEffectType type, Sprite sprite)
    {
        // The enum member's own name, in upper case, is part of the key, so renaming a member also
        // changes which texts are looked up.
        var key = "STR_GAME_STATUS_" + type.ToString().ToUpperInvariant();
        Icon.Sprite = sprite;
        StatusName.Text = UiLookups.Text(context, key + "_NAME");
        Description.Text = UiLookups.Text(context, key + "_DESC");
    }
}
