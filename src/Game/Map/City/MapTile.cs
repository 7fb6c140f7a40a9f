/*
 * Draws one tile from what its controller answers and passes taps back to it. Init stores the
 * controller and SetUpMapTile pulls title, progress, colours, curve and icon from it; until then
 * Update does nothing and a tap goes nowhere. A plain setup paints the new colour at once, while a
 * smooth one leaves Update to blend from the colour on show, and pulsing waits until that blend is
 * over. The signals for shown and hidden areas switch the collider off while the mission list is
 * open.
 */
using System.Numerics;
using PortKelm.Core.Bus;
using PortKelm.Core.Components;
using PortKelm.Engine.Animation;
using PortKelm.Engine.Input;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using SkiaSharp;

namespace PortKelm.Game.Map.City;

/// <summary>
/// One district of the drawn city: its region coloured by how it stands (the one being conquered pulsing
/// between two colours), its icon, its name and progress. A tap that was no drag asks the map to open it.
/// </summary>
public sealed class MapTile : SceneGod, IPointerClickHandler
{
    public const string MissionListId = "MissionSelectionDialog";
    public const float GrayRatio = 0.9f;

    /// <summary>
    /// Shared by the tiles and built once by the first to awake, from its own icon's material. A
    /// change to either shows on each icon that uses it.
    /// </summary>
    private static Material? regularIconMat;
    private static Material? grayscaleIconMat;

    private SKColor mapTileColor = SKColors.White;
    private SKColor pulseColor = SKColors.White;
    private SKColor previousColor = SKColors.White;
    private AnimationCurve? curve;
    private bool isPulsing;
    private bool isSmoothUpdate;
    private float smoothProgress = 1;

    /// <summary>Story: the chapter. Side missions: the place in the side-dungeon order, from 1.</summary>
    public required int Id { get; init; }

    public Label? TitleText { get; init; }

    public Label? ProgressText { get; init; }

    public required SpriteRenderer Icon { get; init; }

    public required SceneObject Highlight { get; init; }

    /// <summary>The region's fill, whose colour tells the district's state.</summary>
    public MeshRenderer? Renderer { get; init; }

    public Collider? Collider { get; init; }

    public IMapTileController? Controller { get; private set; }

    /// <summary>
    /// The colour on show, which during a blend or pulse differs from the target in mapTileColor;
    /// without a renderer the target stands in.
    /// </summary>
    public SKColor Color => Renderer?.Color ?? mapTileColor;

    public bool IsPulsing => isPulsing;

    public Vector3 IconPosition => Icon.Transform.Position;

    public void Init(IMapTileController controller, bool smoothUpdate)
    {
        Controller = controller;
        SetUpMapTile(smoothUpdate);
    }

    public void SetUpMapTile(bool smoothUpdate)
    {
        isSmoothUpdate = smoothUpdate;
        // Restarts the blend, so a refresh during a running one begins anew from the colour
        // reached so far.
        smoothProgress = 0;
        if (Controller is not { } controller)
        {
            return;
        }

        TitleText?.Text = controller.GetMapTileTitle(Id);
        ProgressText?.Text = controller.GetMapTileProgressText(Id);
        mapTileColor = controller.GetMapTileColor(Id);
        pulseColor = controller.GetMapTilePulseColor(Id);
        curve = controller.GetMapTilePulseCurve(Id);
        // Equal colours would pulse invisibly, and a curve with fewer than two keys has no course
        // to follow, so both cases skip the work in Update.
        isPulsing = mapTileColor != pulseColor && curve.Keys.Count > 1;
        if (smoothUpdate)
        {
            previousColor = Color;
        }
        else
        {
            SetColor(mapTileColor);
        }

        Icon.Sprite = controller.GetMapTileSprite(Id);
        Icon.SharedMaterial = controller.ShouldMapTileIconGrayScale(Id) ? grayscaleIconMat : regularIconMat;
        Highlight.SetActive(controller.ShouldMapTileHighlight(Id));
    }

    public void OnPointerClick(PointerEvent e)
    {
        // A disabled collider means the mission list is open, so the tap is ignored; a tile
        // without a collider still answers.
        if (PointerInput.Current.IsPointerOverUi || Collider is { Enabled: false })
        {
            return;
        }

        Controller?.OnMapTileClick(Id);
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        if (regularIconMat is null)
        {
            regularIconMat = (Icon.SharedMaterial ?? new Material()).Copy();
            regularIconMat.SetFloat(Material.GrayScaleRatio, 0);
            grayscaleIconMat = regularIconMat.Copy();
            grayscaleIconMat.SetFloat(Material.GrayScaleRatio, GrayRatio);
        }

        Signals.Get<AreaShownSignal>().AddListener(OnAreaShown);
        Signals.Get<AreaHiddenSignal>().AddListener(OnAreaHidden);
    }

    protected override void DestroyMe()
    {
        // Undoes the two registrations of AwakeMe, so that the signals do not go on calling a
        // destroyed tile.
        Signals.Get<AreaShownSignal>().RemoveListener(OnAreaShown);
        Signals.Get<AreaHiddenSignal>().RemoveListener(OnAreaHidden);
        base.DestroyMe();
    }

    protected override void Update()
    {
        if (Controller is not { } controller)
        {
            return;
        }

        // One speed paces both effects: at 2.5 a blend takes 1 / 2.5 = 0.4 seconds and a pulse 2π
        // / 2.5, about 2.5 seconds.
        var speed = controller.GetMapTilePulseSpeed(Id);
        if (isSmoothUpdate && smoothProgress < 1)
        {
            var blended = Lerp(previousColor, mapTileColor, smoothProgress);
            smoothProgress += speed * Clock.DeltaTime;
            SetColor(blended);
            // Returning here keeps the pulse from overwriting the blended colour in the same
            // frame.
            return;
        }

        if (isPulsing)
        {
            // Brings the sine from -1..1 into 0..1 for the curve, so a sine of 0 reads the curve
            // at 0.5. Clock.Time is common to the tiles, so those with the same speed pulse in
            // step.
            var t = curve!.Evaluate((MathF.Sin((float)Clock.Time * speed) * 0.5f) + 0.5f);
            SetColor(Lerp(mapTileColor, pulseColor, t));
        }
    }

    private void OnAreaShown(string id, IUIAreaProperties? properties)
    {
        if (id == MissionListId && Collider is { } collider)
        {
            collider.Enabled = false;
        }
    }

    private void OnAreaHidden(string id, IUIAreaProperties? properties)
    {
        if (id == MissionListId && Collider is { } collider)
        {
            collider.Enabled = true;
        }
    }

    private void SetColor(SKColor colour) => Renderer?.Color = colour;

    private static SKColor Lerp(SKColor a, SKColor b, float t)
    {
        // A curve may overshoot 0..1; unclamped, the mixed value could leave the range of a byte.
        t = Math.Clamp(t, 0, 1);
        return new SKColor(Mix(a.Red, b.Red, t), Mix(a.Green, b.Green, t), Mix(a.Blue, b.Blue, t), Mix(a.Alpha, b.Alpha, t));
    }

    /// <summary>
    /// The difference is taken as an int and may be negative: from 200 to 100 at 0.25 gives 200 -
    /// 25 = 175.
    /// </summary>
    private static byte Mix(byte a, byte b, float t) => (byte)Math.Round(a + ((b - a) * t));
}
