/*
 * Fills a panel for gear on offer, either from a set id alone or from a gear definition with grade
 * and rarity ranges. Both Populate overloads first hand the gear to GearSetWidget and turn its
 * popup off, then write the optional description. The bonus part is filled by ShowSetBonuses,
 * which the definition overload reaches only when exactly one set is possible.
 */
using PortKelm.Core.Components;
using PortKelm.Core.Tools;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Gear;

namespace PortKelm.Game.Ui.Cards.Gear;

/// <summary>Gear on offer in full: the card, what may drop (grade and rarity) and the set's bonus.</summary>
public sealed class GearSetBlock : SceneGod
{
    public const string BonusColour = "#3BE232";

    public required GearSetWidget GearSetWidget { get; init; }

    public Label? Title { get; init; }

    public Label? Description { get; init; }

    public required GearSetBonusWidget SetBonusWidget { get; init; }

    public TraitColorSetup ColorSetup { get; init; } = TraitColorSetup.Standard();

    /// <summary>The bonus in brackets and in the bonus colour.</summary>
    public bool ColorSetBonus { get; init; }

    /// <summary>The set's name wrapped in "X set".</summary>
    public bool SecondarySetName { get; init; }

    /// <summary>
    /// Equal bounds collapse to one value: 3 and 3 give "3*", while 1 and 3 give "1*-3*".
    /// </summary>
    public static string GradeText(StaticGearDefinition gear) =>
        gear.gradeMin == gear.gradeMax ? $"{gear.gradeMin}*" : $"{gear.gradeMin}*-{gear.gradeMax}*";

    /// <summary>
    /// Wraps the translated rarity in a colour tag built from two hex digits per channel, so red
    /// 59, green 226, blue 50 becomes #3BE232; alpha is dropped.
    /// </summary>
    public string RarityText(UIContext context, GearRarity rarity)
    {
        var c = ColorSetup.GetGearColor(rarity);
        return $"<color=#{c.Red:X2}{c.Green:X2}{c.Blue:X2}>" + UiLookups.Text(context, "STR_UI_RARITY_" + rarity.ToString().ToUpperInvariant()) + "</color>";
    }

    public void Populate(UIContext context, string gearSetId)
    {
        GearSetWidget.PopulateAsSetOnly(context, gearSetId);
        GearSetWidget.DisablePopup = true;
        Description?.Text = UiLookups.Text(context, "STR_UI_GEAR_REWARD_SET_DESC", "SET_NAME", UiLookups.Text(context, context.World!.gearSets[gearSetId].SetName));
        ShowSetBonuses(context, gearSetId);
    }

    public void Populate(UIContext context, StaticGearDefinition def)
    {
        GearSetWidget.Definition = def;
        GearSetWidget.DisablePopup = true;
        if (def.setIds.Count == 1)
        {
            ShowSetBonuses(context, def.setIds[0]);
        }
        else
        {
            // With no set or several there is no single bonus to name, so both objects are hidden;
            // otherwise the texts of an earlier fill would stay on show.
            SetBonusWidget.SceneObject.SetActive(false);
            SetBonusWidget.SetBonus.SceneObject.SetActive(false);
        }

        if (Description is null)
        {
            return;
        }

        var grade = GradeText(def);
        Description.Text = def.rarityMin == def.rarityMax
            ? UiLookups.Text(context, "STR_UI_GEAR_REWARD_DESC", "GRADE", grade, "RARITY", RarityText(context, def.rarityMin))
            : UiLookups.Text(context, "STR_UI_GEAR_REWARD_RARITY_RANGE_DESC", "GRADE", grade, "MIN_RARITY", RarityText(context, def.rarityMin), "MAX_RARITY", RarityText(context, def.rarityMax));
    }

    /// <summary>
    /// The id must be a key of the world's gearSets, and it also forms the sprite path and, in
    /// upper case, the text key.
    /// </summary>
    public void ShowSetBonuses(UIContext context, string gearSetId)
    {
        var set = context.World!.gearSets[gearSetId];
        // Undoes the hiding that an earlier definition without a single set may have left behind.
        SetBonusWidget.SceneObject.SetActive(true);
        SetBonusWidget.SetBonus.SceneObject.SetActive(true);
        SetBonusWidget.Icon.Sprite = UiLookups.Sprite("Sprites/GearSets/" + gearSetId);
        var name = UiLookups.Text(context, set.SetName);
        SetBonusWidget.Name.Text = SecondarySetName ? UiLookups.Text(context, "STR_UI_X_SET", "X", name) : name;
        var header = UiLookups.Text(context, "STR_UI_SET_BONUS", "X", set.SetPieces);
        var bonus = UiLookups.Text(context, "STR_UI_GEAR_SET_" + gearSetId.ToUpperInvariant() + "_DESC", "X", ToolsShared.FloatToPercentage((float)set.SetBonusValue));
        SetBonusWidget.SetBonus.Text = ColorSetBonus ? header + ": (<color=" + BonusColour + ">" + bonus + "</color>)" : header + ": " + bonus;
        // Runs after the texts are set, so that the layout is computed from their new lengths.
        if (SetBonusWidget.Transform is Engine.Canvas.RectTransform rect)
        {
            CanvasLayout.Rebuild(rect);
        }
    }
}
