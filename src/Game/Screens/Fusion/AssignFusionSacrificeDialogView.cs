using PortKelm.Core.Components;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;

namespace PortKelm.Game.Screens.Fusion;

/// <summary>The sacrifice dialog's pieces: the cards of the player's units of one kind, the word for none, assign and back.</summary>
public sealed class AssignFusionSacrificeDialogView : SceneGod, IUIAreaView
{
    public required Template CardTemplate { get; init; }

    public required SceneObject UnitWidgetsParent { get; init; }

    public required SceneObject NoMatchObject { get; init; }

    public required KelmButton AssignButton { get; init; }

    public required KelmButton BackButton { get; init; }
}
