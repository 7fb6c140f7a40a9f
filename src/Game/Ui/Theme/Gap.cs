namespace PortKelm.Game.Ui.Theme;

/// <summary>The spacing steps of the screens, all multiples of 8.</summary>
public enum Gap
{
    None = 0,
    Small = 8,
    Medium = 16,
    Large = 24,
    Wide = 40,
    Huge = 64,
}

/// <summary>Fixed measures of the pieces, in reference units.</summary>
public static class Measure
{
    /// <summary>The distance of everything from the screen's edge.</summary>
    public const float ScreenMargin = 28;

    /// <summary>How far a panel's two corners are cut.</summary>
    public const float Cut = 24;

    /// <summary>How far slanted pieces lean over their height.</summary>
    public const float Slant = 18;

    /// <summary>How far a drop shadow falls below and to the right.</summary>
    public const float ShadowOffset = 8;

    public const float EdgeWidth = 3;

    public const float OutlineWidth = 4;

    public const float ButtonHeight = 88;

    public const float ButtonMinWidth = 240;

    public const float RoundButton = 72;

    public const float TabHeight = 64;

    public const float BarHeight = 24;

    public const float HeaderHeight = 96;

    public const float Icon = 48;

    /// <summary>A big picture at the heart of a dialog.</summary>
    public const float Hero = 200;

    /// <summary>The width of a dialog that holds a message.</summary>
    public const float MessageWidth = 880;

    public static float Of(Gap gap) => (float)gap;
}
