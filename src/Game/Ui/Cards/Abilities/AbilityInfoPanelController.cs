using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;

namespace PortKelm.Game.Ui.Cards.Abilities;

/// <summary>
/// The area "AbilityInfoPanel": an ability's icon, name and description over everything, until its close mark
/// or a press outside its frame once the press that opened it is over.
/// </summary>
public sealed class AbilityInfoPanelController : TooltipPanelController<AbilityInfoPanelController, AbilityInfoPanelController.Parameters>
{
    public const string AreaId = "AbilityInfoPanel";

    public required Label Name { get; init; }

    public required Label Description { get; init; }

    public required AbilityWidget Ability { get; init; }

    public required LayoutGroup Vlg { get; init; }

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
