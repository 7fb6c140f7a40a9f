using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// How a renderer or canvas image is drawn: a shader kind, a tint colour and named parameters. Renderers hand
/// out their own copy on first change, so changing one unit's material changes no other unit.
/// </summary>
public sealed class Material
{
    /// <summary>0 draws in colour, 1 in grey, values between blend.</summary>
    public const string GrayScaleRatio = "_GrayScaleRatio";

    /// <summary>0 draws normally, 1 draws the shape flat white: the hit flash.</summary>
    public const string Blink = "_Blink";

    public const string Cutoff = "_Cutoff";
    public const string BorderTint = "_BorderTint";
    public const string BorderSize = "_BorderSize";
    public const string Health = "_Health";
    public const string Injury = "_Injury";
    public const string Recovery = "_Recovery";
    public const string InjuryColor = "_InjuryColor";
    public const string RecoveryColor = "_RecoveryColor";

    private readonly Dictionary<string, float> floats;
    private readonly Dictionary<string, SKColor> colors;

    public Material(MaterialShader shader = MaterialShader.Sprite, string name = "Material")
    {
        Shader = shader;
        Name = name;
        floats = new(StringComparer.Ordinal);
        colors = new(StringComparer.Ordinal);
    }

    private Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        Color = source.Color;
        floats = new(source.floats, StringComparer.Ordinal);
        colors = new(source.colors, StringComparer.Ordinal);
    }

    public string Name { get; set; }

    public MaterialShader Shader
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                PictureChanges.MarkCurrent();
            }
        }
    }

    /// <summary>Multiplies every pixel; white leaves the picture as it is.</summary>
    public SKColor Color
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Changed();
            }
        }
    } = SKColors.White;

    /// <summary>Rises with every change, so painters can keep what they built from the last state.</summary>
    internal int Version { get; private set; }

    public Material Copy() => new(this);

    public void SetFloat(string name, float value)
    {
        if (!floats.TryGetValue(name, out var old) || !old.Equals(value))
        {
            floats[name] = value;
            Changed();
        }
    }

    public float GetFloat(string name, float fallback = 0) => floats.TryGetValue(name, out var value) ? value : fallback;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetColor(string name, SKColor value)
    {
        if (!colors.TryGetValue(name, out var old) || old != value)
        {
            colors[name] = value;
            Changed();
        }
    }

    public SKColor GetColor(string name, SKColor fallback) => colors.TryGetValue(name, out var value) ? value : fallback;

    public override string ToString() => $"{Name} ({Shader})";

    private void Changed()
    {
        Version++;
        PictureChanges.MarkCurrent();
    }
}
