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

    /// <summary>Moves the tutorial's layer in front of every other, unless it is there already.</summary>
    public static void BringForward()
    {
        var layers = CanvasSystem.Current.Layers;
        if (layers.Count > 0 && layers[^1] == Name)
        {
            return;
        }

        layers.Remove(Name);
        layers.Add(Name);
    }

    protected override void OnReady() => BringForward();
}
