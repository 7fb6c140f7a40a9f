using PortKelm.Engine.Assets;

namespace PortKelm.Game.Ui.Controls;

/// <summary>The look states a button can swap its picture between.</summary>
public enum ButtonSpriteState
{
    Active = 0,
    Passive = 1,
    Variant = 2,
    Variant1 = 3,
}

/// <summary>A button's picture for one state.</summary>
public sealed record KelmButtonSprite(ButtonSpriteState State, Sprite Sprite);

/// <summary>A button's pictures by state; the first entry of a state wins.</summary>
public sealed class KelmButtonSpriteCollection
{
    public IReadOnlyList<KelmButtonSprite> Sprites { get; init; } = [];

    public Sprite? For(ButtonSpriteState state) => Sprites.FirstOrDefault(s => s.State == state)?.Sprite;
}
