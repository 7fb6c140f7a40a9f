using PortKelm.Core.Components;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Particles;
using PortKelm.Engine.Scenes;
using SkiaSharp;

namespace PortKelm.Game.Map.Missions.End;

/// <summary>The frame one piece of loot stands in: its outline in the common or the rare colour, and a highlight for the main loot.</summary>
public sealed class MissionEndLootItem : SceneGod
{
    public required SKColor CommonDrop { get; init; }

    public required SKColor RareDrop { get; init; }

    public required SceneObject Effect { get; init; }

    public IReadOnlyList<CanvasParticles?> Effects { get; init; } = [];

    public required Graphic Outline { get; init; }

    public void SetEffectsActive(bool active) => Effect.SetActive(active);

    public void SetColor(bool rare)
    {
        var colour = rare ? RareDrop : CommonDrop;
        Outline.Color = colour;
        foreach (var effect in Effects.OfType<CanvasParticles>())
        {
            effect.Settings = effect.Settings with { StartColor = colour };
            effect.Simulation.Settings = effect.Settings;
        }
    }
}
