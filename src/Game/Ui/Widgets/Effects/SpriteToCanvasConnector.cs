/*
 * Copies a canvas's sorting layer to a sprite and puts the sprite one order above it. This happens
 * on each Update, so later changes to the canvas are followed; until Init supplies both objects,
 * nothing happens.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Rendering;

namespace PortKelm.Game.Ui.Widgets.Effects;

/// <summary>Keeps a world sprite drawn just above a canvas.</summary>
public sealed class SpriteToCanvasConnector : SceneGod
{
    private SpriteRenderer? spriteRenderer;
    private UiCanvas? canvas;

    public void Init(SpriteRenderer renderer, UiCanvas target)
    {
        spriteRenderer = renderer;
        canvas = target;
    }

    protected override void Update()
    {
        if (spriteRenderer is not null && canvas is not null)
        {
            spriteRenderer.SortingLayerName = canvas.SortingLayer;
            spriteRenderer.SortingOrder = canvas.SortingOrder + 1;
        }
    }
}
