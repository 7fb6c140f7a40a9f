/*
 * Builds the widget trees of the two unlock dialogs in code. Both methods create the widgets, add
 * them to the area inside a dialog frame, and attach a controller that holds those same widgets,
 * so whatever its OnShow writes appears in the panel. Texts that depend on the properties stay
 * unset here.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Game.Ui.Widgets.Shared;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Map.Unlocks;

/// <summary>The two lock dialogs: a padlocked panel that explains, and a vault offer with its chip and a gold price.</summary>
internal static class UnlockDialogLayouts
{
    public static FeatureUnlockDialog Feature(SceneObject area)
    {
        var title = Labels.Title(name: "TitleText");
        // The padlock is the default that stays when the shown properties bring no sprite.
        var picture = Picture("Sprites/Ui/Lock", 120, "Image");
        var requirement = Labels.Heading(name: "RequirementText");
        requirement.Color = Palette.Gold;
        // The with expression copies the heading's settings and changes only alignment and
        // wrapping, so the rest of the heading style is kept.
        requirement.Settings = requirement.Settings with { Horizontal = Engine.Text.HorizontalAlignment.Center, Wrap = true };
        var description = Labels.Body(name: "DescriptionText");
        var confirm = Buttons.Gold("STR_UI_OK", "ConfirmButton");
        // BackKey sits on the confirm button's object, not on the close button's.
        confirm.SceneObject.Attach(new BackKey());
        var back = Buttons.Close("BackButton");
        area.Add(Frames.Dialog(title, back, Column("Body", Gap.Large, picture, requirement, description, confirm)));
        return area.Attach(new FeatureUnlockDialog
        {
            Id = FeatureUnlockDialog.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            TitleText = title,
            RequirementText = requirement,
            DescriptionText = description,
            Image = picture,
            ConfirmButton = confirm,
            BackButton = back,
        });
    }

    public static DungeonUnlockDialog Dungeon(SceneObject area)
    {
        var title = Labels.Title(name: "Title");
        // The universal chip is the fallback: OnShow replaces it only when the vault type has a
        // loaded colour sprite.
        var chip = Picture("Sprites/Items/awaken_universal", Measure.Hero, "CasinoChipImage");
        var question = Labels.Body(name: "Question");
        var description = Labels.Note(name: "Description");
        var open = PriceButtonLayout.Gold("OpenButton", "STR_UI_UNLOCK");
        var back = Buttons.Close("BackButton");
        // The column takes the price button's scene object, while the controller below gets the
        // PriceButton itself to set its price and click action.
        area.Add(Frames.Dialog(title, back, Column("Body", Gap.Large, chip, question, description, open.SceneObject)));
        return area.Attach(new DungeonUnlockDialog
        {
            Id = DungeonUnlockDialog.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            BackButton = back,
            OpenButton = open,
            Title = title,
            Question = question,
            Description = description,
            CasinoChipImage = chip,
            RedSprite = UiLookups.OptionalSprite("Sprites/Items/awaken_red_3"),
            BlueSprite = UiLookups.OptionalSprite("Sprites/Items/awaken_blue_3"),
            YellowSprite = UiLookups.OptionalSprite("Sprites/Items/awaken_yellow_3"),
            LightSprite = UiLookups.OptionalSprite("Sprites/Items/awaken_light_3"),
            DarkSprite = UiLookups.OptionalSprite("Sprites/Items/awaken_dark_3"),
        });
    }
}
