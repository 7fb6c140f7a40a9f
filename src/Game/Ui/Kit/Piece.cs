using PortKelm.Engine.Scenes;

namespace PortKelm.Game.Ui.Kit;

/// <summary>Anything that can be placed in a row or a column: a scene object, or a component by its object.</summary>
public readonly record struct Piece(SceneObject Object)
{
    public static implicit operator Piece(SceneObject sceneObject) => new(sceneObject);

    public static implicit operator Piece(Component component) => new(component.SceneObject);
}
