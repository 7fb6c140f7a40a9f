/*
 * Writes one unit into widgets that were built beforehand. Populate reads the unit's kind from the
 * world data for role, trait, skills and figure, and the unit itself for level, stars, stats and
 * gear sets. It can run again for another unit, so optional pieces are switched both on and off,
 * and ClearUnitPreview undoes the figure when the box goes away.
 */
using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Screens.Army.Pages;
using PortKelm.Game.Screens.Awakening;
using PortKelm.Game.Screens.Gear;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using SkiaSharp;

namespace PortKelm.Game.Screens.Army.UnitDetail;

/// <summary>The widgets of the unit info dialog and how they show one unit.</summary>
public sealed class UnitInfoDialogView : SceneGod
{
    public required Label Name { get; init; }

    public required Label Level { get; init; }

    public required Label Role { get; init; }

    public required UnitFigure UnitImage { get; init; }

    public required Image TraitIcon { get; init; }

    public required AwakenedStars Stars { get; init; }

    public required IReadOnlyList<GearSetBonusWidget> GearSetBonuses { get; init; }

    public required ArmyDialogSkillPanel SkillPanel { get; init; }

    public required UnitStatLines StatLines { get; init; }

    public TraitColorSetup TraitColors { get; init; } = TraitColorSetup.Standard();

    public required Image FusionIcon { get; init; }

    public required SceneObject FusionIconParent { get; init; }

    /// <summary>
    /// A role outside the five listed looks up the word "Unknown" as its key.
    /// </summary>
    public static string ConvertRole(RoleType role) => UiLookups.Text(role switch
    {
        RoleType.Attack => "STR_UI_ROLE_ATTACK",
        RoleType.Tank => "STR_UI_ROLE_TANK",
        RoleType.CrowdControl => "STR_UI_ROLE_CC",
        RoleType.Healer => "STR_UI_ROLE_HEALER",
        RoleType.Buffer => "STR_UI_ROLE_BUFFER",
        _ => "Unknown",
    });

    public void Populate(UIContext context, UnitInfo unitInfo, bool showFusion)
    {
        var world = context.World!;
        // The unit's kind has to exist in the world data, as most of what follows is read from it.
        var d = world.units[unitInfo.PrototypeId];
        Level.Text = UiLookups.Text(context, "STR_UI_ARMY_LEVEL", "X", unitInfo.Level, "Y", ServiceLocator.GetService<IUnitCalculator>().MaxLevel(unitInfo));
        Stars.Set(unitInfo, AwakeningChainView.ChainOf(unitInfo, world) is not null);
        // The row around the stars is laid out anew once they are set, and only if its parent sits
        // on the canvas.
        if (Stars.SceneObject.Parent?.Transform is Engine.Canvas.RectTransform parent)
        {
            CanvasLayout.Rebuild(parent);
        }

        Name.Text = UiLookups.Text(context, unitInfo.GetCurrentName(world));
        Role.Text = ConvertRole(d.role);
        TraitIcon.Sprite = TraitColors.GetTraitSprite(d.trait);
        TraitIcon.Color = TraitColors.GetColor(d.trait);
        SkillPanel.Populate(unitInfo, d);
        // With no second unit to compare, the change column's head is hidden and each rate's
        // change is zero.
        StatLines.Write(unitInfo);
        UpdateGearSetBonuses(unitInfo);
        if (showFusion)
        {
            UpdateFusionIcon(world, unitInfo);
        }
        else
        {
            FusionIconParent.SetActive(false);
        }

        // A visual without an idle picture throws here, after the texts and stats have been
        // written.
        UnitImage.Show(d.visualId);
    }

    public void UpdateGearSetBonuses(UnitInfo unitInfo)
    {
        // An id of 0 hides every set line without looking at the unit's gear.
        if (unitInfo.Id == 0)
        {
            GearSetLines.Hide(GearSetBonuses);
            return;
        }

        GearSetLines.Show(GearSetBonuses, unitInfo);
    }

    public void UpdateFusionIcon(WorldData world, UnitInfo unitInfo)
    {
        // The row depends on the kind, the tint on this very unit: a kind that some recipe takes
        // shows the icon, white while the unit is free and green once it is used in a recipe.
        FusionIconParent.SetActive(world.fusionRecipes.Values.Any(r => r.inputUnitIDs.Contains(unitInfo.PrototypeId)));
        FusionIcon.Color = unitInfo.IsUsedInFusionRecipe ? new SKColor(0, 0xff, 0) : SKColors.White;
    }

    public void ClearUnitPreview() => UnitImage.Clear();
}
