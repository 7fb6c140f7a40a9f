/*
 * Shows a lock notice whose title, requirement, description and optional picture all come
 * ready-made from the caller's properties. Init gives both buttons the same Close action, and
 * OnShow copies the properties into the widgets.
 */
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Shared;

namespace PortKelm.Game.Map.Unlocks;

/// <summary>"FeatureUnlockDialog": why something is still shut, and what opens it.</summary>
public sealed class FeatureUnlockDialog : BaseModalDialogController<FeatureUnlockDialog, FeatureUnlockProperties>
{
    public const string AreaId = Locker.FeatureUnlockDialogId;

    public required Label TitleText { get; init; }

    public required Label RequirementText { get; init; }

    public required Label DescriptionText { get; init; }

    public required Image Image { get; init; }

    public required KelmButton ConfirmButton { get; init; }

    public required KelmButton BackButton { get; init; }

    public override bool Overlay => true;

    protected override void Init()
    {
        base.Init();
        // Confirming only dismisses the notice, exactly as BackButton does; nothing is unlocked
        // here.
        ConfirmButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
    }

    protected override void OnShow()
    {
        base.OnShow();
        var properties = ShownProperties!;
        TitleText.Text = properties.Title;
        DescriptionText.Text = properties.Description;
        RequirementText.Text = properties.Requirement;
        // Without a sprite the image keeps its present picture, which is the layout's padlock
        // until some show replaces it.
        if (properties.Sprite is { } sprite)
        {
            Image.Sprite = sprite;
        }
    }
}
