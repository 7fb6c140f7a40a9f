using PortKelm.Engine.Scenes;
using PortKelm.Game.Ui.Theme;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Ui.Kit;

/// <summary>Keeps a piece at its own size in the middle of a column that stretches what it holds.</summary>
internal static class Centred
{
    public static SceneObject Of(Piece piece) => Row(piece.Object.Name + "Centre", Gap.None, piece);
}
