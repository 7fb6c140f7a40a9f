using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Transitions;
using PortKelm.Game.Ui.Widgets.Shared;
using static PortKelm.Game.Ui.Kit.Layout;
using CoreTools = PortKelm.Core.Tools.Tools;

namespace PortKelm.Game.Map.Modes;

/// <summary>
/// The game-mode panel: a row of side-job buttons with the vault in turn and its countdown, and under it the
/// districts strung along a line.
/// </summary>
internal static class GameModeSelectionLayout
{
    private const float DistrictSize = 160;
    private const float StarSize = 32;

    public static GameModeSelectionPanelController Build(SceneObject area)
    {
        var back = Buttons.Back("BackButton");
        area.Add(Frames.Header("STR_UI_GAME_MODES_TITLE", back));

        var unit = Job("UnitHuntButton", "STR_UI_GAME_MODE_NAME_UNITHUNT");
        var gear = Job("GearHuntButton", "STR_UI_GAME_MODE_NAME_GEARHUNT");
        var xp = Job("XpHuntButton", "STR_UI_GAME_MODE_NAME_XPHUNT");
        var universal = Job("AwakeningUniversalButton", "STR_UI_GAME_MODE_NAME_AWAKENINGUNIVERSAL");
        var trait = Buttons.Gold(null, "AwakeningTraitButton");
        var countdownLabel = Labels.Note(name: "AwakeningTraitCountdown");
        var countdown = countdownLabel.SceneObject.Attach(new TimerCountdownController { Timer = countdownLabel });
        var vault = Column("Vault", Gap.Small, trait, countdownLabel);
        var jobs = Row("Jobs", Gap.Medium, unit, gear, xp, universal, vault);
        Fitted(jobs);
        Rect(jobs).Place(new Vector2(0.5f, 0), new Vector2(0, 200), Vector2.Zero);
        area.Add(jobs);

        var districts = Row("DistrictButtonParent", Gap.Large);
        Fitted(districts);
        Rect(districts).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 160), Vector2.Zero);
        area.Add(districts);

        area.Attach(new GameModeSelectionPanelView
        {
            BackgroundLinePrefab = Line,
            DistrictButtonPrefab = District,
            DistrictButtonParent = districts,
            UnitHuntButton = unit,
            GearHuntButton = gear,
            AwakeningUniversalButton = universal,
            AwakeningTraitButton = trait,
            XpHuntButton = xp,
            AwakeningTraitCountdown = countdown,
            BackButton = back,
        });
        return area.Attach(new GameModeSelectionPanelController
        {
            Id = GameModeSelectionPanelController.AreaId,
            AnimIn = DialogTransitions.PopIn(area),
            AnimOut = DialogTransitions.FadeOut(area),
        });
    }

    private static KelmButton Job(string name, string key)
    {
        var button = Buttons.Plain(key, name);
        Sized(button, 300, Measure.ButtonHeight);
        return button;
    }

    private static SceneObject Line()
    {
        var line = Element("BackgroundLine");
        line.Attach(new Slant { Fill = Palette.Gold, Edge = Palette.Ink, Lean = 0, Shadow = false, RaycastTarget = false });
        Rect(line).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(DistrictSize, 12));
        return line;
    }

    private static DistrictButton District()
    {
        var holder = Element("DistrictButton");
        Sized(holder, DistrictSize, DistrictSize + 96);
        holder.Attach(new Engine.Widgets.Image { Color = Palette.Ink.WithAlpha(0) });
        var background = Picture("Sprites/ChapterIcons/1", DistrictSize, "Background");
        Rect(background.SceneObject).Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(DistrictSize, DistrictSize));
        holder.Add(background.SceneObject);
        var under = Picture("Sprites/Ui/Lock", 56, "UnderIcon");
        Rect(under.SceneObject).Place(new Vector2(0.5f, 0), new Vector2(0, DistrictSize - 40), new Vector2(56, 56));
        holder.Add(under.SceneObject);
        var stars = Enumerable.Range(0, 3).Select(i => Picture("Sprites/Stars/Star", StarSize, "Star" + i)).ToList();
        var starRow = Row("Stars", Gap.Small, [.. stars.Select(s => (Piece)s)]);
        Fitted(starRow);
        Rect(starRow).Place(new Vector2(0.5f, 0), new Vector2(0, DistrictSize - 20), Vector2.Zero);
        holder.Add(starRow);
        var caption = Labels.Caption(null, Palette.Text);
        caption.Settings = caption.Settings with { Size = 28 };
        Rect(caption.SceneObject).Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(DistrictSize + 40, 48));
        holder.Add(caption.SceneObject);
        var button = holder.Attach(new KelmButton());
        return holder.Attach(new DistrictButton
        {
            Button = button,
            UnderIcon = under,
            Background = background,
            Stars = stars,
            IdToSpriteList = new CoreTools.IdToSpriteList { IdToSprites = [new(DistrictButton.LockId, UiLookups.OptionalSprite("Sprites/Ui/Lock"))] },
            IdToColorList = new CoreTools.IdToColorList
            {
                IdToColors =
                [
                    new(DistrictButton.LockId, Palette.Text),
                    new(DistrictButton.CompleteId, Palette.Gold),
                    new(DistrictButton.IncompleteId, Palette.Edge),
                ],
            },
        });
    }
}
