using PortKelm.Core.Components;
using PortKelm.Core.Tools;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.Ui.Widgets.Items;

/// <summary>An image switched between pictures by id; an unknown id hides it.</summary>
public sealed class IconController : SceneGod
{
    public required Image Image { get; init; }

    public Tools.IdToSpriteList Sprites { get; init; } = new();

    public void SetIcon(string id)
    {
        var sprite = Sprites.GetSprite(id);
        Image.Enabled = sprite is not null;
        if (sprite is not null)
        {
            Image.Sprite = sprite;
        }
    }

    public void Show(bool show) => Image.Enabled = show;
}
