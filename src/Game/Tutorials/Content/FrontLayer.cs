using PortKelm.Engine.Canvas;
using PortKelm.Game.Ui.Tutorial;

namespace PortKelm.Game.Tutorials.Content;

/// <summary>
/// Keeps the tutorial's sorting layer in front of every other, also of those a battle or the map added after
/// it, so that the mentor is never drawn under a unit or a battle button.
/// </summary>
public sealed class FrontLayer : BaseTutorialMod
{
    public const string Name = "Tutorial";

    protected override void OnReady()
    {
        var layers = CanvasSystem.Current.Layers;
        if (layers.Count > 0 && layers[^1] == Name)
        {
            return;
        }

        layers.Remove(Name);
        layers.Add(Name);
    }
}
