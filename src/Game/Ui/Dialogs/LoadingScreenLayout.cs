using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Theme;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Dialogs;

/// <summary>The loading screen: the harbour at night, the name of the game and a word that it is on its way.</summary>
internal static class LoadingScreenLayout
{
    public static LoadingScreenController Build(SceneObject area)
    {
        var backdrop = Frames.Backdrop("Sprites/Boot/Backdrop");
        backdrop.RaycastTarget = true;
        area.Add(backdrop.SceneObject);
        var logo = Picture("Sprites/Boot/Logo", Measure.Hero * 3, "Logo");
        area.Add(Anchored(Fitted(Column("Centre", Gap.Large, logo, Labels.Title("STR_UI_LOADING"))), new Vector2(0.5f, 0.5f), 0));

        return area.Attach(new LoadingScreenController { Id = "LoadingScreen" });
    }
}
