using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Layers;
using PortKelm.Game.Ui.Theme;

namespace PortKelm.Game.Ui.Manager;

/// <summary>
/// The object every screen lives under: a screen canvas named "UIManager", tagged "Canvas", holding the panel,
/// dialog and tutorial layers, the shadow under the top dialogs and the touch block above everything.
/// </summary>
public static class UiRootLayout
{
    /// <summary>Above every dialog, panel and tutorial step.</summary>
    public const int TouchBlockOrder = 30000;

    public static UIManager Build()
    {
        var canvas = UiCanvas.CreateScreen(UIManager.ObjectName);
        canvas.SortingLayer = UiCanvas.ScreensLayer;
        var root = canvas.SceneObject;
        root.Tag = UIManager.CanvasTag;

        var panels = Layer<PanelLayerController>(root, "PanelLayer", new PanelLayerController());
        var shadow = Shadow();
        var dialogs = Layer(root, "DialogLayer", new DialogLayerController { ShadowLayer = shadow });
        dialogs.SceneObject.Add(shadow);
        var tutorials = Layer(root, "TutorialLayer", new TutorialLayerController());
        var touchBlock = TouchBlock();
        root.Add(touchBlock);

        return root.Attach(new UIManager
        {
            DialogLayer = dialogs,
            PanelLayer = panels,
            TutorialLayer = tutorials,
            TraitSetup = TraitColorSetup.Standard(),
            TouchBlockLayer = touchBlock,
        });
    }

    private static T Layer<T>(SceneObject root, string name, T layer)
        where T : Component
    {
        var element = Layout.Filling(name);
        root.Add(element);
        return element.Attach(layer);
    }

    // The shadow dims what lies under the top dialogs and takes the taps meant for it.
    private static SceneObject Shadow()
    {
        var shadow = Layout.Filling("Shadow");
        var canvas = shadow.Attach(new UiCanvas { SortingLayer = UiCanvas.ScreensLayer });
        canvas.Enabled = false;
        shadow.Attach(new Image { Color = Palette.Shade });

        // The tap area sits on its own object, so that the button's looks never tint the sheet.
        var area = Layout.Filling("Tap");
        area.Attach(new HitArea());
        var tap = area.Attach(new KelmButton { DisableClickingSound = true });
        area.Attach(new ShadowLayerTouch { TapButton = tap });
        shadow.Add(area);
        return shadow;
    }

    private static SceneObject TouchBlock()
    {
        var block = Layout.Filling("TouchBlock");
        block.Attach(new UiCanvas { SortingOrder = TouchBlockOrder, SortingLayer = UiCanvas.ScreensLayer });
        block.Attach(new HitArea());
        block.SetActive(false);
        return block;
    }
}
