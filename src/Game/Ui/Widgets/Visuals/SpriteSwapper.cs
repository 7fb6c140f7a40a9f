/*
 * Copies SpriteIndex to the sprite renderer every frame, so changing that property is enough to
 * switch the picture. AwakeMe finds the renderer and shows the default first. A direct SetSprite
 * call lasts only until the next Update, which applies SpriteIndex again.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Rendering;

namespace PortKelm.Game.Ui.Widgets.Visuals;

/// <summary>Shows one of a list of sprites, picked by an index that an animation may drive.</summary>
public sealed class SpriteSwapper : SceneGod
{
    private SpriteRenderer? cachedRenderer;

    public float DefaultSpriteIndex { get; set; }

    /// <summary>The index to show, truncated towards zero each frame.</summary>
    public float SpriteIndex { get; set; }

    public IReadOnlyList<Sprite?> Sprites { get; init; } = [];

    /// <summary>
    /// Stays -1 until a sprite has been applied.
    /// </summary>
    public int CurrentIndex { get; private set; } = -1;

    public void SetSprite(int index)
    {
        // An index out of range keeps the last picture.
        if (index < 0 || index >= Sprites.Count || cachedRenderer is null)
        {
            return;
        }

        CurrentIndex = index;
        cachedRenderer.Sprite = Sprites[index];
        // A null entry is a valid blank frame: it hides the renderer.
        cachedRenderer.Enabled = Sprites[index] is not null;
    }

    public void RestoreOriginalSprite() => SpriteIndex = DefaultSpriteIndex;

    public void Reset() => SpriteIndex = DefaultSpriteIndex;

    public bool HasSprite(Sprite sprite) => Sprites.Contains(sprite);

    public bool Equal(SpriteSwapper other) => Sprites.SequenceEqual(other.Sprites);

    protected override void AwakeMe()
    {
        base.AwakeMe();
        cachedRenderer = GetComponent<SpriteRenderer>();
        SpriteIndex = DefaultSpriteIndex;
        // The cast drops the fraction, so 2.9 shows sprite 2.
        SetSprite((int)SpriteIndex);
    }

    protected override void Update() => SetSprite((int)SpriteIndex);
}
