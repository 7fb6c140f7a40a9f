using PortKelm.Engine.Assets;
using PortKelm.Game.Ui.Areas;

namespace PortKelm.Game.Ui.Widgets.Shared;

/// <summary>What the feature unlock dialog explains: a locked feature and what opens it.</summary>
public sealed class FeatureUnlockProperties : IUIAreaProperties
{
    public required string Title { get; init; }

    public required string Description { get; init; }

    public Sprite? Sprite { get; init; }

    public required string Requirement { get; init; }
}
