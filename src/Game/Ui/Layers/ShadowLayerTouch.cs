using PortKelm.Core.Bus;
using PortKelm.Core.Components;
using PortKelm.Game.Ui.Controls;

namespace PortKelm.Game.Ui.Layers;

/// <summary>Announces a tap on the shadow under the top dialogs.</summary>
public sealed class ShadowLayerTouch : SceneGod
{
    public required KelmButton TapButton { get; init; }

    protected override void AwakeMe() => TapButton.RegisterAction(InteractionType.Click, OnTap, onlyOnInteractable: true);

    private Task OnTap()
    {
        Signals.Get<ShadowLayerTap>().Dispatch();
        return Task.CompletedTask;
    }

    /// <summary>The shadow was tapped.</summary>
    public sealed class ShadowLayerTap : ASignal;
}
