/*
 * Builds the whole unit box in code and returns its controller. Pieces are made first, then nested
 * into three columns under a header, framed and added to the area; last, the view and the
 * controller are attached to that same area. The view receives the very objects placed in the
 * tree, so a widget made here has to be both laid out and handed over to be seen and filled.
 */
using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Screens.Army.Pages;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Game.Ui.Widgets.Shared;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Screens.Army.UnitDetail;

/// <summary>The unit box: the figure with its name, role and stars; the stats and sets; the abilities.</summary>
internal static class UnitInfoDialogLayout
{
    /// <summary>
    /// The frame's fixed size, centred in the area by the anchor of one half on both axes.
    /// </summary>
    private static readonly Vector2 Size = new(1640, 860);
    private const float FigureWidth = 420;
    private const float FigureHeight = 520;
    private const float ColumnWidth = 600;

    public static UnitInfoDialogController Build(SceneObject area)
    {
        var name = Labels.Title(name: "Name");
        // A long name shrinks on its single line instead of wrapping, which keeps it inside the
        // fixed header height.
        name.Settings = name.Settings with { ShrinkToFit = true, Wrap = false };
        var back = Buttons.Close("BackButton");
        var trait = Picture("Sprites/Traits/R", Measure.Icon, "TraitIcon");
        var role = Labels.Heading(name: "Role");
        var level = Labels.Heading(name: "Level");
        level.Color = Palette.Text;
        // Six pictures named Star0 to Star5; the row they stand in carries the component that the
        // view later sets from the unit.
        var starRow = Row("Stars", Gap.Small, [.. Enumerable.Range(0, 6).Select(i => (Piece)Picture("Sprites/Stars/Star", 40, "Star" + i))]);
        var stars = starRow.Attach(new AwakenedStars());
        var fusion = Picture("Sprites/Ui/Summon", Measure.Icon, "FusionIcon");
        // The icon and its row are both kept, because the view tints the icon alone but shows or
        // hides the row with its note.
        var fusionParent = Row("FusionIconParent", Gap.Small, fusion, Labels.Note("STR_UI_FUSION_MATERIAL", "FusionNote"));

        var stage = Element("UnitImageHolder");
        Sized(stage, FigureWidth, FigureHeight);
        var picture = Element("UnitImage");
        // The picture is larger than its holder: 420 × 1.5 = 630 wide and 520 × 1.3 = 676 high,
        // against 420 by 520. The layout reserves only the holder's size, so the figure can reach
        // past it without pushing its neighbours.
        Rect(picture).Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(FigureWidth * 1.5f, FigureHeight * 1.3f));
        var image = picture.Attach(new Image { PreserveAspect = true, RaycastTarget = false });
        stage.Add(picture);
        var figure = stage.Attach(new UnitFigure { UnitImage = image });

        var left = Column("Portrait", Gap.Small, role, starRow, stage, level, fusionParent);
        Sized(left, FigureWidth + Measure.Of(Gap.Large));
        // The panel goes into the middle column, while the lines go to the view to be written.
        var (stats, lines) = UnitPageLayouts.StatLines();
        // Names count from 1, unlike the stars. The list is made once and used twice, for the
        // column and for the view, so both hold the same lines.
        var sets = Enumerable.Range(1, UnitPageLayouts.GearSetLineCount).Select(i => UnitPageLayouts.SetLine("GearSetBonus" + i)).ToList();
        var middle = Column("StatsColumn", Gap.Medium, [stats, .. sets.Select(s => (Piece)s), Spacer()]);
        Sized(middle, ColumnWidth);

        // The stats keep to their column; the skills take what room is left.
        middle.GetComponent<Engine.Canvas.Layout.LayoutElement>()!.FlexibleWidth = 0;
        var skillsHolder = Element("SkillsHolder");
        var skills = UnitPageLayouts.SkillPanel(skillsHolder, "Skills", null, null);
        var body = Row("Body", Gap.Wide, left, middle, Flexible(skillsHolder));
        body.GetComponent<Engine.Canvas.Layout.LayoutGroup>()!.ChildAlignment = Engine.Canvas.Layout.ChildAlignment.TopLeft;

        // The trait's shape belongs to the unit, so it stands by the name: a role word is shared across traits.
        var header = Row("Header", Gap.Large, trait, Flexible(name), back);
        Sized(header, height: Measure.HeaderHeight);
        var frame = Panels.Plain("Frame", Gap.Large, header, Flexible(body));
        Rect(frame).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
        area.Add(frame);

        area.Attach(new UnitInfoDialogView
        {
            Name = name,
            Level = level,
            Role = role,
            UnitImage = figure,
            TraitIcon = trait,
            Stars = stars,
            GearSetBonuses = sets,
            SkillPanel = skills,
            StatLines = lines,
            FusionIcon = fusion,
            FusionIconParent = fusionParent,
        });
        // The id comes from the unit card's class, so code that opens the box by that constant and
        // this registration stay in step.
        return area.Attach(new UnitInfoDialogController
        {
            Id = UnitInfoWidget.UnitInfoPanelId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
            BackButton = back,
        });
    }
}
