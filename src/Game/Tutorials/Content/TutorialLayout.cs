using System.Numerics;
using PortKelm.Core.Services;
using PortKelm.Engine.Animation;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Text;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Tutorials.Flow;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Kit.Shapes;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Theme;
using PortKelm.Game.Ui.Tutorial;

namespace PortKelm.Game.Tutorials.Content;

/// <summary>
/// The looks every tutorial shares: the mentor's speech bubble with her portrait, the click-through area with
/// its arrow, and the sheet that keeps taps off the screen beneath while a step points at one button.
/// </summary>
internal static class TutorialLayout
{
    public const string MentorPortrait = "Sprites/Tutorial/Mentor";

    /// <summary>Above every dialog and panel, below the touch block of running actions.</summary>
    private const int StepOrder = 20000;

    private const float WordsHeight = 130;

    private static readonly Vector2 SpeechSize = new(980, 250);
    private static readonly Vector2 SpeechWithHintSize = new(980, 286);
    private static readonly Vector2 ArrowSize = new(96, 96);
    private static readonly Vector2 AbilityBarSize = new(900, 240);
    private static readonly Vector2 TopControlsSize = new(420, 140);

    /// <summary>A tutorial's object, active so that its skip rule registers when the scene loads.</summary>
    public static SceneObject Tutorial(SceneObject root, string id, string followUp = "")
    {
        var flow = new SceneObject(id, new RectTransform());
        Layout.Rect(flow).Fill();
        root.Add(flow);
        flow.Attach(new TutorialFlow { TutorialId = id, FollowUpTutorialId = followUp });
        return flow;
    }

    /// <summary>A step that only speaks: a tap anywhere, or the back key, reads on and then ends it.</summary>
    public static SceneObject Speak(SceneObject flow, string name, string textKey, Vector2 speechAt)
    {
        var (step, content) = Step(flow, name);
        var area = ClickThrough(content, fullScreen: true, arrow: false);
        area.SceneObject.Attach(new BackKey());
        Finish(step, content, textKey, speechAt, buttonPath: string.Empty, hint: "STR_TUTORIAL_TAP_ON");
        area.RegisterAction(InteractionType.Click, () => ReadOn(step), onlyOnInteractable: true);
        return step;
    }

    /// <summary>
    /// A step that points at one button: only that button can be pressed, and the back key is held so that
    /// it closes nothing beneath. The area is authored at the button's size.
    /// </summary>
    public static SceneObject Point(SceneObject flow, string name, string textKey, string buttonPath, Vector2 size, Vector2 speechAt)
    {
        var (step, content) = Step(flow, name);
        var blocker = Blocker();
        content.Add(blocker);
        HoldBackKey(content);
        var area = ClickThrough(content, fullScreen: false, arrow: true);
        Layout.Rect(area.SceneObject).SizeDelta = size;
        var hint = Finish(step, content, textKey, speechAt, buttonPath, hint: TapHint.ReadOnKey);
        var controller = step.GetComponent<BaseTutorialController>()!;
        controller.OnReady += DismissStrayMessage;
        hint!.SceneObject.Attach(new TapHint { Step = controller, Label = hint });
        var arrow = area.SceneObject.FindChild("Arrow")!.Attach(new ArrowBeside { Step = controller, Bubble = controller.Speech! });
        blocker.Attach(new Spotlight { Hole = () => arrow.Target, RaycastTarget = false });
        return step;
    }

    /// <summary>A sheet of the step that takes every tap while it is up; it starts put away.</summary>
    public static SceneObject Hold(SceneObject step)
    {
        var hold = Blocker();
        hold.Name = "Hold";
        step.Add(hold);
        hold.SetActive(false);
        return hold;
    }

    /// <summary>
    /// A step whose target lives in the world (a unit of the battle, a tile of the map): the focus component
    /// beside it moves the arrow there. Nothing is blocked by the step itself.
    /// </summary>
    public static SceneObject Focus(SceneObject flow, string name, string textKey, Vector2 speechAt, bool blockScreen)
    {
        var (step, content) = Step(flow, name);
        if (blockScreen)
        {
            content.Add(Blocker());
        }

        HoldBackKey(content);

        var area = ClickThrough(content, fullScreen: false, arrow: true);
        Layout.Rect(area.SceneObject).SizeDelta = ArrowSize;
        area.SceneObject.GetComponent<HitArea>()!.RaycastTarget = false;
        Finish(step, content, textKey, speechAt, buttonPath: string.Empty);
        return step;
    }

    /// <summary>
    /// Covers the battle's ability buttons: choosing an ability again would make every target tappable.
    /// </summary>
    public static void CoverAbilities(SceneObject step) => Cover(step, "AbilityCover", new Vector2(1, 1), AbilityBarSize);

    /// <summary>
    /// Covers the battle's menu buttons in both top corners, so that auto-play cannot win the battle past a
    /// step that waits for the player's own strike.
    /// </summary>
    public static void CoverBattleMenu(SceneObject step)
    {
        Cover(step, "MenuCoverLeft", Vector2.Zero, TopControlsSize);
        Cover(step, "MenuCoverRight", new Vector2(1, 0), TopControlsSize);
    }

    private static void Cover(SceneObject step, string name, Vector2 corner, Vector2 size)
    {
        var cover = Layout.Element(name);
        Layout.Rect(cover).Place(corner, Vector2.Zero, size);
        cover.Attach(new HitArea());
        step.GetComponent<BaseTutorialController>()!.Content.Add(cover);
    }

    private static (SceneObject Step, SceneObject Content) Step(SceneObject flow, string name)
    {
        var step = Layout.Filling(name);
        step.Attach(new UiCanvas { SortingLayer = FrontLayer.Name, SortingOrder = StepOrder });
        step.Attach(new CanvasGroup());
        var content = Layout.Filling("Content");
        step.Add(content);
        flow.Add(step);
        step.SetActive(false);
        return (step, content);
    }

    // Answers the bubble's foot line, when it has one.
    private static Label? Finish(SceneObject step, SceneObject content, string textKey, Vector2 speechAt, string buttonPath, string? hint = null)
    {
        var (speech, label, footLine) = Speech(speechAt, hint);
        content.Add(speech);
        content.Attach(new Animator { Controller = PopIn() });
        step.Attach(new BaseTutorialController
        {
            Id = "Tutorial." + step.Parent!.Name + "." + step.Name,
            Speech = speech,
            TextLabel = label,
            Content = content,
            TextString = textKey,
            ButtonPath = buttonPath,
        });
        step.Attach(new FrontLayer());
        step.Attach(new MentorVoice());
        return footLine;
    }

    // The mentor's portrait beside her words in a bubble; long words page rather than shrink. A line at the
    // bubble's foot says what a tap does, since her words alone do not ask for the tap that reads them on.
    private static (SceneObject Speech, Label Label, Label? Hint) Speech(Vector2 at, string? hint)
    {
        var label = Labels.Body(name: "Words");
        label.Settings = Typography.Body with { Overflow = TextOverflow.Page, ShrinkToFit = false, Horizontal = HorizontalAlignment.Left };
        Layout.Sized(label, -1, WordsHeight);
        Layout.Flexible(label);
        var name = Labels.Heading("STR_TUTORIAL_MENTOR_NAME", "MentorName");
        name.Color = Palette.Gold;
        var footLine = hint is null ? null : Hint(hint);
        var words = footLine is null
            ? Layout.Column("Said", Gap.Small, name, label)
            : Layout.Column("Said", Gap.Small, name, label, footLine);
        Layout.Flexible(words);
        var portrait = Layout.Picture(MentorPortrait, 190, "Portrait");
        var bubble = Layout.Row("Speech", Gap.Large, portrait, words);
        bubble.Attach(new CutPanel { Fill = Palette.Raised, Edge = Palette.Gold, RaycastTarget = false });
        bubble.GetComponent<LayoutGroup>()!.Padding = new Padding(28, 24, 36, 24);
        bubble.Attach(new CanvasGroup { BlocksPointer = false });
        Layout.Rect(bubble).Place(at, (new Vector2(0.5f, 0.5f) - at) * 2 * Measure.ScreenMargin, hint is null ? SpeechSize : SpeechWithHintSize);
        return (bubble, label, footLine);
    }

    private static Label Hint(string key)
    {
        var hint = Labels.Note(key, "Hint");
        hint.Settings = hint.Settings with { Horizontal = HorizontalAlignment.Right };
        return hint;
    }

    private static KelmButton ClickThrough(SceneObject content, bool fullScreen, bool arrow)
    {
        var area = Layout.Element("ClickThrough");
        if (fullScreen)
        {
            Layout.Rect(area).Fill();
        }

        if (arrow)
        {
            area.Add(Arrow());
        }

        area.Attach(new NonDrawingGraphic());
        var button = area.Attach(new RedirectButtonArea { Interactable = false, DisableClickingSound = true });
        content.Add(area);
        return button;
    }

    // The arrow stands above its area, pointing down at it, until it finds the side of its button that hides no word.
    private static SceneObject Arrow()
    {
        var arrow = Layout.Picture("Sprites/Ui/ArrowDown", ArrowSize.X, "Arrow").SceneObject;
        Layout.Rect(arrow).Place(new Vector2(0.5f, 0), new Vector2(0, -ArrowSize.Y * 0.8f), ArrowSize);
        return arrow;
    }

    private static SceneObject Blocker()
    {
        var sheet = Layout.Filling("Blocker");
        sheet.Attach(new HitArea());
        return sheet;
    }

    // The back key presses this button, which does nothing, before any back button of the screen beneath.
    private static void HoldBackKey(SceneObject content)
    {
        content.Attach(new KelmButton { DisableClickingSound = true });
        content.Attach(new BackKey());
    }

    // A tap made while the step waited for its screen may have raised a message, which the step's sheet would
    // leave beneath it, out of reach.
    private static void DismissStrayMessage() => ServiceLocator.GetService<IUi>().Hide(UIManager.MessageDialogId, immediately: true);

    private static Task ReadOn(SceneObject step)
    {
        step.GetComponent<BaseTutorialController>()?.OnClick();
        return Task.CompletedTask;
    }

    private static AnimatorController PopIn()
    {
        var clip = new AnimationClip("PopIn", 0.25f)
            .Track("Speech", AnimationCurve.EaseInOut(0, 0.85f, 0.25f, 1), (o, v) => o.Transform.LocalScale = new Vector3(v, v, 1))
            .Track("Speech", AnimationCurve.EaseInOut(0, 0, 0.2f, 1), (o, v) => o.GetComponent<CanvasGroup>()!.Alpha = v);
        return new AnimatorController("PopIn", new AnimatorState("PopIn", clip));
    }
}
