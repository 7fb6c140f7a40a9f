using PortKelm.Engine.Canvas;
using PortKelm.Engine.Rendering;

namespace PortKelm.Game.BattleView.Camera;

/// <summary>The battle's sorting layers, back to front; the backdrop and units use the engine's own first layers.</summary>
public static class SortingLayersOfBattle
{
    public const string Backdrop = "Background";
    public const string Units = "Units";
    public const string UnitsUI = "UnitsUI";
    public const string FocusSheet = "FocusSheet";
    public const string FocusAbove = "FocusAbove";
    public const string FocusAbove1 = "FocusAbove1";
    public const string FocusAboveUI = "FocusAboveUI";
    public const string AboveUnits = "AboveFocusedUnits";
    public const string FocusWaveLayer = FocusLayer.WaveLayer;

    /// <summary>The battle screen's controls, over everything on stage.</summary>
    public const string Hud = "Hud";

    /// <summary>
    /// The stage's layers, all behind the layer of the screens' dialogs and panels. The backdrop stands still
    /// whenever the camera does, and its picture is kept while it does.
    /// </summary>
    public static void Declare()
    {
        var layers = SortingLayers.Current;
        layers.DeclareBehind(
            UiCanvas.ScreensLayer,
            Backdrop, SortingLayers.Default, Units, UnitsUI, FocusSheet, FocusAbove, FocusAbove1, FocusAboveUI, AboveUnits, FocusWaveLayer, Hud);
        layers.KeepPictureOf(Backdrop);
    }
}
