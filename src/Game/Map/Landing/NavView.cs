using PortKelm.Core.Components;
using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;

namespace PortKelm.Game.Map.Landing;

/// <summary>The landing page's pieces: the three map tiles, the four big navigation buttons, the shop and help.</summary>
public sealed class NavView : SceneGod, IUIAreaView
{
    public required LandingPageButton Missions { get; init; }

    public required LandingPageButton Gang { get; init; }

    public required LandingPageButton Upgrade { get; init; }

    public required LandingPageButton Recruit { get; init; }

    public required MapModePanelWidget Story { get; init; }

    public required MapModePanelWidget SideMissions { get; init; }

    public required MapModePanelWidget Arena { get; init; }

    /// <summary>The dot on the goals button that says a reward waits.</summary>
    public required SceneObject MissionsNotif { get; init; }

    public required KelmButton Shop { get; init; }

    public required KelmButton Help { get; init; }

    /// <summary>Never seen: it answers the back key on the landing page, asking whether to leave the game.</summary>
    public required KelmButton Leave { get; init; }

    public IEnumerable<LandingPageButton> LockableButtons => [Missions, Gang, Upgrade, Recruit];
}
