using PortKelm.Engine.Scenes;

namespace PortKelm.Game.Screens.Hire;

/// <summary>The hire, fusion, shop, cash shop and goals dialogs, and the test-user tools.</summary>
public static class HireAreas
{
    /// <summary>Adds this feature's dialogs and panels to a scene of screens.</summary>
    public static void AddTo(SceneObject dialogs, SceneObject panels)
    {
    }
}
