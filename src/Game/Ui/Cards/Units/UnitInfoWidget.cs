/*
 * Draws one unit, or an empty slot, whenever InitFromDefinition runs. A host first chooses the
 * optional marks through Configure or the Enabled properties, because those flags are read only
 * while drawing and setting them redraws nothing. DrawUnit then refreshes the marks that are
 * switched on, while DrawEmpty hides them all whatever the flags say. The leader-skill and fusion
 * updates can also be called alone to refresh a single mark. Marks whose scene objects are not
 * supplied are skipped.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using SkiaSharp;

namespace PortKelm.Game.Ui.Cards.Units;

/// <summary>
/// The square card of one unit: its portrait on its trait colour, its stars coloured by awakening, its level and
/// the party, max-level, leader-skill and fusion marks each host switches on. A long press explains the unit.
/// </summary>
public class UnitInfoWidget : GenericItemWidget<UnitInfo>
{
    /// <summary>The id of a unit shown for display only, not one the player owns.</summary>
    public const int PrototypeUnitId = -99;

    public const string UnitInfoPanelId = "UnitInfoPanel";

    /// <summary>
    /// Kept apart from the checkmark's scene object so that the state survives a redraw and exists
    /// even without a CheckmarkIcon.
    /// </summary>
    private bool isChecked;

    public required IReadOnlyList<Image> Stars { get; init; }

    public required Graphic IconBg { get; init; }

    public SKColor EmptyBgColor { get; init; } = Palette.Raised;

    public TraitColorSetup TraitSetup { get; init; } = TraitColorSetup.Standard();

    public SceneObject? PartyLabelBg { get; init; }

    public SceneObject? MaxLabelBg { get; init; }

    public SceneObject? LeaderSkillBg { get; init; }

    public SceneObject? FusionLabelBg { get; init; }

    public SceneObject? LevelBg { get; init; }

    public required Label LevelLbl { get; init; }

    public Image? FusionLabelIcon { get; init; }

    public Image? LeaderSkillIcon { get; init; }

    public SceneObject? LeaderSkillCross { get; init; }

    public Image? CheckmarkIcon { get; init; }

    /// <summary>A text shown only on an empty card.</summary>
    public Label? BackgroundLabel { get; init; }

    public bool MaxLabelEnabled { get; set; }

    public bool PartyLabelEnabled { get; set; }

    public bool LeaderSkillEnabled { get; set; }

    public bool FusionLabelEnabled { get; set; }

    /// <summary>The game mode in which the leader skill is judged, if any.</summary>
    public GameMode? GameMode { get; set; }

    public bool Flipped
    {
        set => Icon.MirrorX = value;
    }

    public bool Checked
    {
        get => isChecked;
        set
        {
            isChecked = value;
            CheckmarkIcon?.SceneObject.SetActive(value);
        }
    }

    /// <summary>
    /// Stores the choices for the next draw. The greyout option works one way: true makes the
    /// portrait the button's target image, and false leaves the present target alone.
    /// </summary>
    public void Configure(bool enableLeaderSkill, bool enableMaxLabel, bool enablePartyLabel, bool enableFusionLabel, GameMode? gameMode, bool allowIconGreyout)
    {
        LeaderSkillEnabled = enableLeaderSkill;
        MaxLabelEnabled = enableMaxLabel;
        PartyLabelEnabled = enablePartyLabel;
        FusionLabelEnabled = enableFusionLabel;
        GameMode = gameMode;
        if (allowIconGreyout && Button is not null)
        {
            Button.TargetImage = Icon;
        }
    }

    /// <summary>
    /// Overrides the party mark until the next DrawUnit, which works it out again from the user's
    /// team. It does nothing while the party label is disabled.
    /// </summary>
    public void SetPartyManually(bool party)
    {
        if (PartyLabelEnabled)
        {
            PartyLabelBg?.SetActive(party);
        }
    }

    /// <summary>Shows a unit kind that the player need not own, at its base stars when <paramref name="starGrade"/> is -1.</summary>
    public void SetPrototypeId(string id, int starGrade)
    {
        var kind = UiLookups.World.units[id];
        // Only -1 selects the kind's base stars; any other grade is used as given, so 5 yields a
        // five-star unit at level 1.
        Definition = new UnitInfo { Id = PrototypeUnitId, Level = 1, Star = starGrade == -1 ? kind.baseStarGrade : starGrade, PrototypeId = id };
    }

    public void UpdateLeaderSkillIcon(WorldData world)
    {
        if (VisualDefinition is not { } unit)
        {
            return;
        }

        var leader = world.GetLeaderAbility(unit);
        // The sprite is optional: a unit without a leader ability and an ability without a picture
        // both give null, which hides the whole mark below.
        var sprite = leader is null ? null : UiLookups.OptionalSprite("Sprites/LeaderSkills/" + leader.visualId);
        if (leader is not null && sprite is not null)
        {
            LeaderSkillIcon?.Sprite = sprite;
            // The cross needs a known mode that the skill cannot be used in; with GameMode null it
            // stays off.
            LeaderSkillCross?.SetActive(GameMode is { } mode && !leader.IsUsableInGameMode(mode));
        }

        LeaderSkillBg?.SetActive(sprite is not null);
    }

    public void UpdateFusionIcon()
    {
        if (VisualDefinition is not { } unit)
        {
            return;
        }

        // The mark depends on the kind, being shown when any recipe lists its PrototypeId as an
        // input. The green tint below depends on this unit's own IsUsedInFusionRecipe.
        FusionLabelBg?.SetActive(UiLookups.World.fusionRecipes.Values.Any(r => r.inputUnitIDs.Contains(unit.PrototypeId)));
        FusionLabelIcon?.Color = unit.IsUsedInFusionRecipe ? new SKColor(0, 255, 0) : SKColors.White;
    }

    protected override void InitFromDefinition()
    {
        if (VisualDefinition is { } unit)
        {
            DrawUnit(unit, UiLookups.World);
        }
        else
        {
            DrawEmpty();
        }

        // Assigning the value to itself runs the setter, which applies the stored state to the
        // checkmark again after each draw.
        Checked = isChecked;
    }

    protected override void OnShowDetail()
    {
        if (Definition is not { } unit)
        {
            return;
        }

        var ui = ServiceLocator.GetService<IUi>();
        // Closes the panel at once before showing it, so a panel still open for another unit does
        // not stay up with the old properties.
        ui.Hide(UnitInfoPanelId, immediately: true);
        ui.Show(UnitInfoPanelId, new UnitDetailProperties { UnitInfo = unit });
    }

    private void DrawUnit(UnitInfo unit, WorldData world)
    {
        var kind = world.units[unit.PrototypeId];
        Icon.Sprite = UiLookups.Sprite("Sprites/Units/" + kind.visualId);
        // The order matters: SetGray may repaint the button's images from their recorded normal
        // colours, so the trait colour is set after it, and ReassignColors then records that
        // colour as the new normal. Recording it earlier would bring back the previous unit's
        // background at the next gray change if IconBg is among those images.
        Button?.SetGray(false, true);
        IconBg.Color = TraitSetup.GetColor(kind.trait);
        Button?.ReassignColors();
        var awakens = world.awakening.ContainsKey(unit.PrototypeId);
        for (var i = 0; i < Stars.Count; i++)
        {
            Stars[i].Enabled = i < unit.Star;
            // For a kind that can awaken, Star 5 with AwakeningState 2 gives two awakened stars
            // and three unawakened ones. Other kinds use the food colour throughout.
            Stars[i].Color = !awakens ? TraitSetup.FoodStar : i < unit.AwakeningState ? TraitSetup.AwakenedStar : TraitSetup.UnawakenedStar;
        }

        LevelBg?.SetActive(true);
        LevelLbl.Text = UIUtils.Format(unit.Level);
        if (MaxLabelEnabled)
        {
            MaxLabelBg?.SetActive(ServiceLocator.GetService<IUnitCalculator>().MaxLevel(unit) == unit.Level);
        }

        if (PartyLabelEnabled)
        {
            // With no user the comparison with true yields false, so the mark is hidden.
            PartyLabelBg?.SetActive(ServiceLocator.GetService<IUi>().GetContext().User?.Team.Contains(unit.Id) == true);
        }

        if (LeaderSkillEnabled)
        {
            UpdateLeaderSkillIcon(world);
        }

        if (FusionLabelEnabled)
        {
            UpdateFusionIcon();
        }

        BackgroundLabel?.SceneObject.SetActive(false);
    }

    private void DrawEmpty()
    {
        foreach (var star in Stars)
        {
            star.Enabled = false;
        }

        // Hidden regardless of the Enabled flags, since a mark left from an earlier unit would
        // otherwise remain on the empty card.
        foreach (var mark in new[] { LevelBg, LeaderSkillBg, PartyLabelBg, MaxLabelBg, FusionLabelBg })
        {
            mark?.SetActive(false);
        }

        IconBg.Color = EmptyBgColor;
        BackgroundLabel?.SceneObject.SetActive(true);
    }
}
