using PortKelm.Core.Components;
using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Manager;

namespace PortKelm.Game.Ui.Widgets.Shared;

/// <summary>A developer's button that previews the wave banner: four waves, all cleared, for two seconds.</summary>
public sealed class TestButtonWidget : SceneGod
{
    public const string WavePanelId = "BattleWavePanel";

    /// <summary>Makes the banner's properties for a number of waves and of cleared ones; the battle screen provides it.</summary>
    public Func<int, int, IUIAreaProperties>? WaveProperties { get; set; }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        GetComponent<KelmButton>()?.RegisterAction(InteractionType.Click, PreviewWaves, onlyOnInteractable: true);
    }

    private async Task PreviewWaves()
    {
        var ui = ServiceLocator.GetService<IUi>();
        await ui.ShowAsync(WavePanelId, WaveProperties?.Invoke(4, 4));
        await Clock.Delay(2, unscaledTime: true);
        await ui.HideAsync(WavePanelId);
    }
}
