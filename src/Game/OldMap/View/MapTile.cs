using System.Numerics;
using PortKelm.Core.Services;
using PortKelm.Engine.Input;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Data.Missions;
using SkiaSharp;

namespace PortKelm.MapOld;

/// <summary>
/// One tile ("hood") of the old map: builds its mesh from a generated tile, colours itself at once or with a
/// fade, tells a tap from a drag and passes a tap on to its district or itself.
/// </summary>
public sealed class MapTile : Component, IPointerClickHandler
{
    private const float DragLimit = 0.005f;
    private const float ColourStep = 1f / 255;

    private bool interactable;
    private bool warning;
    private bool interruptFadeColor;
    private bool fadeColorRunning;
    private Vector4 colour = Vector4.One;

    /// <summary>The tile's mesh, which also takes its taps.</summary>
    public required MeshRenderer MeshRenderer { get; init; }

    public Renderer? Outlines { get; init; }

    public MapHoodUi? HoodUi { get; init; }

    /// <summary>The family whose enemy colour the completed animation starts from.</summary>
    public string OwnerFamily { get; set; } = "";

    public MapVisual.Tile? Definition { get; private set; }

    public bool Locked { get; set; }

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            HoodUi?.SetInteractable(value);
        }
    }

    public bool Warning
    {
        get => warning;
        set
        {
            warning = value;
            HoodUi?.ShowWarning(value);
        }
    }

    /// <summary>True while a fade owns the tile's colour.</summary>
    public bool IsFading => fadeColorRunning;

    /// <summary>The colour last applied.</summary>
    public SKColor Color => ToColor(colour);

    /// <summary>The story mission this tile stands for: its district is the chapter and its id the mission.</summary>
    public StoryMissionDefinition StoryMissionDefinition
    {
        get
        {
            var (district, id) = (Definition?.DistrictId ?? 0, Definition?.Id ?? 0);
            var missions = mapVisual?.StoryMissions() ?? [];
            return missions.SingleOrDefault(m => m.Chapter == district && m.Mission == id)
                ?? throw new NullReferenceException($"Missing StoryMissionDefinition in data for district '{district}' mission '{id}'");
        }
    }

    private MapVisual? mapVisual;

    /// <summary>Builds the mesh of the tile's polygon around its position and numbers its label.</summary>
    public void Init(MapVisual.Tile tileDefinition, MapVisual mapVisual)
    {
        ArgumentNullException.ThrowIfNull(tileDefinition);
        Definition = tileDefinition;
        this.mapVisual = mapVisual;
        Transform.LocalPosition = tileDefinition.Position;
        var positions = tileDefinition.PointPositions();
        var vertices = positions.Select((p, i) => new Vertex(p, i)).ToList();
        var indices = Triangulate(vertices).SelectMany(t => t.Vertices.Select(v => v.Index)).Reverse().ToArray();
        MeshRenderer.Mesh = new Mesh(positions, indices);
        HoodUi?.SetNumber(tileDefinition.Id);
    }

    public static List<Triangle> Triangulate(List<Vertex> vertices) => Triangle.Triangulate(vertices);

    public void Pulse()
    {
    }

    /// <summary>Flashes the owner's colour, then fades to the friendly colour.</summary>
    public void CompletedAnimation() => CompletedAnimationAsync().Forget();

    public void UpdateData()
    {
        var mission = StoryMissionDefinition;
        if (HoodUi is not { } label)
        {
            return;
        }

        label.NumberObject.SetActive(!warning);
        if (mission.Type == BattleType.StoryBoss)
        {
            label.Boss = true;
        }

        label.SetInteractable(interactable);
    }

    /// <summary>A tap on a tile of another district picks that district; on the selected one it picks the tile.</summary>
    public void OnPointerClick(PointerEvent e)
    {
        var input = PointerInput.Current;
        if (input.IsPointerOverUi || mapVisual?.MapCamera is { TotalDistance: > DragLimit })
        {
            return;
        }

        if (MapVisual.SelectedDistrict is not { } selected || selected.Id != Definition?.DistrictId)
        {
            ClickedAsDistrict();
        }
        else if (interactable)
        {
            ClickedAsTile();
        }
    }

    public void ClickedAsTile()
    {
        _ = StoryMissionDefinition;
        _ = ServiceLocator.GetService<IUi>();
    }

    /// <summary>Selects the tile's district and frames it.</summary>
    public void ClickedAsDistrict()
    {
        if (mapVisual is null || Definition is null)
        {
            return;
        }

        mapVisual.SelectDistrict(Definition.DistrictId);
        if (MapVisual.SelectedDistrict is { } district)
        {
            mapVisual.MapCamera?.ZoomToDistrict(district, smooth: true);
        }
    }

    /// <summary>
    /// Blends the colour towards the target ever faster and ends on the exact target once every channel is
    /// within one step of it. A newer fade interrupts this one and takes over the running flag.
    /// </summary>
    public async Task FadeColor(float speed, SKColor targetColor)
    {
        if (fadeColorRunning)
        {
            interruptFadeColor = true;
            await Clock.NextFrame();
            interruptFadeColor = false;
        }

        fadeColorRunning = true;
        var target = ToVector(targetColor);
        var elapsed = 0f;
        while (true)
        {
            elapsed += Clock.DeltaTime;
            var blend = Math.Clamp(speed * MathF.Sqrt(elapsed), 0, 1);
            var next = colour + ((target - colour) * blend);
            if (Close(next, target))
            {
                ApplyColor(targetColor);
                fadeColorRunning = false;
                return;
            }

            ApplyColor(next);
            if (interruptFadeColor)
            {
                return;
            }

            await Clock.NextFrame();
            if (!Exists)
            {
                return;
            }
        }
    }

    /// <summary>Waits for a running fade to end, then applies the colour.</summary>
    public void SetColor(SKColor color) => SetColorAsync(color).Forget();

    public void ApplyColor(SKColor color) => ApplyColor(ToVector(color));

    private void ApplyColor(Vector4 value)
    {
        colour = value;
        MeshRenderer.Material.Color = ToColor(value);
    }

    private async Task SetColorAsync(SKColor color)
    {
        while (fadeColorRunning)
        {
            await Clock.NextFrame();
        }

        ApplyColor(color);
    }

    private async Task CompletedAnimationAsync()
    {
        if (mapVisual is null)
        {
            return;
        }

        ApplyColor(mapVisual.EnemyColor.GetColor(OwnerFamily));
        await FadeColor(mapVisual.CompleteFadeSpeed, mapVisual.FriendlyColor);
    }

    private static bool Close(Vector4 a, Vector4 b)
    {
        var d = Vector4.Abs(a - b);
        return d.X <= ColourStep && d.Y <= ColourStep && d.Z <= ColourStep && d.W <= ColourStep;
    }

    private static Vector4 ToVector(SKColor c) => new Vector4(c.Red, c.Green, c.Blue, c.Alpha) / 255;

    private static SKColor ToColor(Vector4 v)
    {
        var c = Vector4.Clamp(v, Vector4.Zero, Vector4.One) * 255;
        return new SKColor((byte)MathF.Round(c.X), (byte)MathF.Round(c.Y), (byte)MathF.Round(c.Z), (byte)MathF.Round(c.W));
    }
}
