using PortKelm.Core.Localization;
using PortKelm.Core.Services;
using PortKelm.Engine.Animation;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.Ui.Tutorial;

/// <summary>
/// One step of a tutorial. Shown by its tutorial, it waits for an optional condition on its own object, then
/// moves on by itself or shows its content: a speech bubble whose text is typed out two characters at a time,
/// and a click-through area over the button the player is meant to press.
/// </summary>
public class BaseTutorialController : BaseUIAreaController<BaseTutorialController, ITutorialFlow>, IUITutorialController, IUIAreaView
{
    private const double TypingStepSeconds = 0.02;
    private const int CharactersPerStep = 2;

    private bool ready;
    private bool typing;
    private bool done;

    public RedirectButtonArea? InteractiveArea { get; private set; }

    public SceneObject? Speech { get; init; }

    public required Label TextLabel { get; init; }

    public required SceneObject Content { get; set; }

    /// <summary>The key of the step's text; empty for a step without text.</summary>
    public string TextString { get; init; } = string.Empty;

    /// <summary>The path below the UI manager's object of the button to click through to.</summary>
    public string ButtonPath { get; set; } = string.Empty;

    /// <summary>The button to click through to, when it is set directly.</summary>
    public KelmButton? Button { get; init; }

    public bool AutoContinue { get; init; }

    public bool IsTyping => typing;

    /// <summary>A direct button reference whose object no longer exists.</summary>
    public bool HasBrokenButton => Button is { Exists: false };

    public event Action? OnReady;

    public event Action? OnDone;

    /// <summary>
    /// The player's click on the step: completes the typing, else turns the page, else finishes the step.
    /// Answers whether the step finished.
    /// </summary>
    public bool OnClick()
    {
        if (done)
        {
            return false;
        }

        if (typing)
        {
            typing = false;
            return false;
        }

        if (TextLabel.Page < TextLabel.PageCount - 1)
        {
            TextLabel.Page++;
            TypeText().Forget();
            return false;
        }

        Finish();
        return true;
    }

    /// <summary>
    /// Ends the step however far its text has come, and moves the tutorial on. A step ends once: clicks that
    /// arrive while it is being hidden are ignored, so a fast player never skips the next step.
    /// </summary>
    public void Finish()
    {
        if (done)
        {
            return;
        }

        done = true;
        typing = false;
        OnDone?.Invoke();
        ShownProperties?.Next();
    }

    public void DisplayContent()
    {
        var hasText = TextString.Length > 0;
        Speech?.SetActive(hasText);
        Content.SetActive(true);
        if (hasText)
        {
            TextLabel.Text = ServiceLocator.GetService<IText>().GetText(TextString);
            TextLabel.Page = 0;
            RebuildLayout();
            PlayDefaultAnimation();
            TypeText().Forget();
        }

        InteractiveArea = SceneObject.GetComponentInChildren<RedirectButtonArea>();
        if (InteractiveArea is null)
        {
            return;
        }

        if (Button is not null)
        {
            InteractiveArea.LinkTo(Button);
        }
        else if (ButtonPath.Length > 0)
        {
            InteractiveArea.LinkTo(UIManager.ObjectName + "/" + ButtonPath);
        }

        InteractiveArea.OnClickBeforeRedirect = OnClick;
        AdjustActiveArea();
        InteractiveArea.Interactable = true;
    }

    /// <summary>Lays the click-through area over its button, keeping the area's own size.</summary>
    public void AdjustActiveArea()
    {
        if (InteractiveArea?.RedirectToButton?.Transform is not RectTransform target
            || InteractiveArea.Transform is not RectTransform area)
        {
            return;
        }

        area.Pivot = target.Pivot;
        area.Position = target.Position;
    }

    /// <summary>Types the page on display two characters at a time; a click ends it with the whole page shown.</summary>
    public async Task TypeText()
    {
        await Clock.Delay(TypingStepSeconds, unscaledTime: true);
        typing = true;
        var page = TextLabel.Layout.Pages.Count > 0 ? TextLabel.Layout.Pages[Math.Min(TextLabel.Page, TextLabel.Layout.Pages.Count - 1)] : null;
        var first = page?.FirstCharacter ?? 0;
        var last = page?.LastCharacter ?? TextLabel.CharacterCount;
        for (var i = first; i < last && typing; i += CharactersPerStep)
        {
            TextLabel.MaxVisibleCharacters = i;
            await Clock.Delay(TypingStepSeconds, unscaledTime: true);
        }

        typing = false;
        TextLabel.MaxVisibleCharacters = last + 1;
    }

    /// <summary>
    /// Puts away what the step shows and waits for its condition again, as when it was shown: for a step whose
    /// screen went away before the player answered it.
    /// </summary>
    public void WaitAgain()
    {
        if (done)
        {
            return;
        }

        typing = false;
        WaitForCondition();
    }

    protected override void OnShow()
    {
        done = false;
        WaitForCondition();
    }

    private void WaitForCondition()
    {
        ready = false;
        Content.SetActive(false);
        if (GetComponent<ITutorialWaitForCondition>() is { } condition)
        {
            condition.Wait(() => ready = true);
        }
        else
        {
            ready = true;
        }
    }

    protected override void Update()
    {
        // A step speaks to the screen the player sees: while the loading screen still covers that screen, the
        // step stays ready and shows itself once the loading screen has lifted.
        if (ready && Context?.Manager.IsLoadingScreenShown == true)
        {
            return;
        }

        if (ready)
        {
            OnReady?.Invoke();
            if (AutoContinue)
            {
                OnClick();
            }
            else
            {
                DisplayContent();
            }
        }

        ready = false;
    }

    private void RebuildLayout()
    {
        if (SceneObject.GetComponentInParent<UiCanvas>(includeInactive: true) is { } canvas)
        {
            CanvasLayout.Rebuild(canvas.RootCanvas.Rect);
        }
    }

    private void PlayDefaultAnimation()
    {
        if (Content.GetComponent<Animator>() is { Controller: { } controller } animator)
        {
            animator.Play(controller.DefaultState);
        }
    }
}
