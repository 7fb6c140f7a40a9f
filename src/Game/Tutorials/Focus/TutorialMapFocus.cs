using System.Numerics;
using PortKelm.Core.Bus;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.World;
using PortKelm.Game.App.States;
using PortKelm.Game.Map.City;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Tutorial;

namespace PortKelm.Game.Tutorials.Focus;

/// <summary>
/// Lets exactly one tile of the live map react while its step is up, with the arrow on that tile's icon; the
/// click on it ends the step and the map goes on to open what the tile opens. On the old map the step instead
/// shows other content and clicks through to a button of it.
/// </summary>
public sealed class TutorialMapFocus : BaseTutorialMod
{
    private static readonly Vector3 ArrowOffset = new(0.5f, 1.2f, 0f);

    private MapController? map;
    private SceneObject? arrow;
    private RedirectButtonArea? interactiveArea;
    private float cameraOrthoOffset = 1;

    public bool UseOldMap { get; init; }

    public SceneObject? OldMapContent { get; init; }

    public string OldMapButtonPath { get; init; } = string.Empty;

    /// <summary>The focused tile's id, counted from 1.</summary>
    public int MapTileId { get; init; } = 1;

    public MapModes MapMode { get; init; } = MapModes.Story;

    /// <summary>A tile the click-through area follows; nothing in the game sets it yet.</summary>
    public Transform? TrackedTileTransform { get; set; }

    public void OnTileClick(int id, MapModes mode)
    {
        if (id != MapTileId || mode != MapMode)
        {
            return;
        }

        Signals.Get<MapTileClickSignal>().RemoveListener(OnTileClick);
        PutArrowBack();

        // The click on the tile always ends the step, however far its text has come: nothing else can.
        TutorialController?.Finish();
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        interactiveArea = SceneObject.GetComponentInChildren<RedirectButtonArea>();
        if (interactiveArea is not null)
        {
            if (interactiveArea.GetComponent<NonDrawingGraphic>() is { } graphic)
            {
                graphic.RaycastTarget = false;
            }

            arrow = interactiveArea.SceneObject.Children.FirstOrDefault();
        }

        if (SceneObject.GetComponentInParent<UiCanvas>(includeInactive: true)?.RootCanvas.Camera is Camera canvasCamera && Camera.Main is { } main)
        {
            cameraOrthoOffset = canvasCamera.OrthographicSize / main.OrthographicSize;
        }
    }

    protected override void OnReady()
    {
        if (TutorialController is null)
        {
            return;
        }

        if (UseOldMap)
        {
            if (OldMapContent is not null)
            {
                TutorialController.Content = OldMapContent;
            }

            TutorialController.ButtonPath = OldMapButtonPath;
            return;
        }

        map = EngineContext.Current.Scenes.Find(MapController.RootName)?.GetComponent<MapController>();
        if (map is null)
        {
            return;
        }

        map.RestrictedTileId = MapTileId;

        // Ready again once its map is back, the step listens once all the same.
        Signals.Get<MapTileClickSignal>().RemoveListener(OnTileClick);
        Signals.Get<MapTileClickSignal>().AddListener(OnTileClick);
        if (arrow is not null && map.MapTiles.ElementAtOrDefault(MapTileId - 1) is { } tile)
        {
            WorldPointer.PointAt(arrow, SceneObject, tile.Icon.Transform, ArrowOffset);
        }
    }

    protected override void OnDone()
    {
        if (UseOldMap)
        {
            return;
        }

        if (map is not null)
        {
            map.RestrictedTileId = -1;
        }

        TrackedTileTransform = null;
    }

    protected override void LateUpdate()
    {
        if (TrackedTileTransform is null || interactiveArea is null)
        {
            return;
        }

        var tile = TrackedTileTransform.Position;
        interactiveArea.Transform.Position = new Vector3(tile.X * cameraOrthoOffset, tile.Y, 0);
    }

    private void PutArrowBack()
    {
        if (arrow is not null && interactiveArea is not null)
        {
            WorldPointer.PutBack(arrow, interactiveArea.SceneObject);
        }
    }
}
