using PortKelm.Engine.Scenes;

namespace PortKelm.Engine.Canvas.Layout;

/// <summary>How a fitted element sizes itself along one axis.</summary>
public enum FitMode
{
    /// <summary>Left as it is.</summary>
    None,

    /// <summary>The least its content needs.</summary>
    Min,

    /// <summary>What its content would like.</summary>
    Preferred,
}

/// <summary>Sizes its element to its content: a list's content to its rows, a label's box to its text.</summary>
public sealed class ContentFitter : Component
{
    private protected override bool IsReadByLayout => true;

    public FitMode Horizontal { get; set => Repaint(ref field, value); }

    public FitMode Vertical { get; set => Repaint(ref field, value); }

    internal FitMode Along(int axis) => axis == 0 ? Horizontal : Vertical;
}
