using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;

namespace PortKelm.Game.Ui.Cards.Abilities;

/// <summary>
/// The area "AbilityInfoPanel": an ability's icon, name and description over everything, until its close mark
/// or a tap outside it.
/// </summary>
public sealed class AbilityInfoPanelController : BaseUIAreaController<AbilityInfoPanelController, AbilityInfoPanelController.Parameters>, IUIPanelController
{
    public const string AreaId = "AbilityInfoPanel";

    public required Label Name { get; init; }

    public required Label Description { get; init; }

    public required AbilityWidget Ability { get; init; }

    public required LayoutGroup Vlg { get; init; }

    public required KelmButton CloseButton { get; init; }

    /// <summary>The sheet behind the frame: a tap on it closes the panel.</summary>
    public required KelmButton Outside { get; init; }

    public Task Close()
    {
        Context?.Manager.Hide(Id);
        return Task.CompletedTask;
    }

    protected override void Init()
    {
        base.Init();
        CloseButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        Outside.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
    }

    protected override void OnShow()
    {
        base.OnShow();
        var shown = ShownProperties!;
        Name.Text = shown.Name;
        Description.Text = shown.Description;
        Ability.DisablePopup = true;
        Ability.Definition = shown.Definitions;
        if (Vlg.SceneObject.GetComponentInParent<Engine.Canvas.UiCanvas>(includeInactive: true) is { } canvas)
        {
            CanvasLayout.Rebuild(canvas.RootCanvas.Rect);
        }
    }

    /// <summary>The ability to explain, with its name and description already in words.</summary>
    public sealed class Parameters : IUIAreaProperties
    {
        public required string Name { get; init; }

        public required string Description { get; init; }

        public required AbilityPair Definitions { get; init; }
    }
}
