/*
 * Replays the winning of a district on the city map. OnShow finds the map, forces the two
 * districts concerned into their earlier states, centres the won one, fills in the title and boss
 * card and starts the timeline. The timeline drives GrayScale, which Update turns into colours,
 * and calls RemovePreviousTileSetup, RemoveNextTileSetup and FinishFlow in that order. Without a
 * map the tile steps do nothing, but the title and boss still play. The overrides and the pulse
 * speed belong to the map, so what ForceOldMapState changes the later hooks must give back.
 */
using PortKelm.Engine.Animation;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Context;
using PortKelm.Engine.Widgets;
using PortKelm.Game.App.States;
using PortKelm.Game.Map.City;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.Units;
using SkiaSharp;

namespace PortKelm.Game.Map.Claim;

/// <summary>
/// "MapClaimDistrictDialog": the claim of a district just won. The city is put back as it stood before the
/// victory and centred on the district; the defeated boss greys out while the district turns the player's
/// colour and the next one opens, and then the dialog closes itself.
/// </summary>
public sealed class MapClaimDistrictDialog : BaseModalDialogController<MapClaimDistrictDialog, ClaimDistrictProperties>
{
    public const string AreaId = "MapClaimDistrictDialog";

    private SKColor orignalBgColor = SKColors.White;
    private SKColor grayBgColor = SKColors.White;
    /// <summary>
    /// Each image's colour before greying. Update drains from these and not from the colour on
    /// show, so the grey does not build up from frame to frame.
    /// </summary>
    private readonly Dictionary<Graphic, SKColor> bossColours = [];
    private MapTileSetupOverride? previousTileSetup;
    private MapTileSetupOverride? nextTileSetup;
    /// <summary>
    /// The map's own pulse speed, kept while the claim holds it at 0.
    /// </summary>
    private float pulseSpeed;

    public required Label Title { get; init; }

    public required UnitInfoWidget BossWidget { get; init; }

    /// <summary>Plays the claim: drives <see cref="GrayScale"/> and calls the three hooks in order.</summary>
    public required TimelinePlayer Animation { get; init; }

    /// <summary>How grey the beaten boss is, from 0 to 1; driven by the animation.</summary>
    public float GrayScale { get; set; }

    public MapController? Map { get; private set; }

    public override bool NoShadow => true;

    /// <summary>
    /// The chapter that opens next; the one just won is Chapter - 1. Readable only once the dialog
    /// has its properties.
    /// </summary>
    private int Chapter => ShownProperties!.Chapter;

    /// <summary>The district conquered: the last story mission of the chapter before the new one holds its boss.</summary>
    public UnitDefinition? GetBoss()
    {
        var world = Context!.World!;
        var table = world.Tools.ChapterMissionTable;
        var conquered = Chapter - 1;
        // Chapter 0 would give index -1; that, a chapter past the table's end and one without
        // missions have no boss to show.
        if (conquered < 0 || conquered >= table.Count || table[conquered].Count == 0)
        {
            return null;
        }

        // Looks only at the first difficulty of the chapter's last mission; no difficulty, no boss
        // spawn or an unknown unit id ends in null.
        var spawns = table[conquered][^1].Difficulties.FirstOrDefault()?.Units ?? [];
        return spawns.FirstOrDefault(spawn => spawn.EnemyType == EnemyType.Boss) is { } boss && world.units.TryGetValue(boss.Unit, out var unit)
            ? unit
            : null;
    }

    public void ForceOldMapState()
    {
        if (Map is not { } map)
        {
            return;
        }

        // With Chapter 4, district 3 goes back to BeingConquered and district 4 to Locked, though
        // the profile may already say more.
        previousTileSetup = new MapTileSetupOverride(Chapter - 1, MapTileState.BeingConquered);
        nextTileSetup = new MapTileSetupOverride(Chapter, MapTileState.Locked);
        map.MapTileSetupOverrides.Add(previousTileSetup);
        map.MapTileSetupOverrides.Add(nextTileSetup);
        pulseSpeed = map.PulseSpeed;
        // At speed 0 the sine in MapTile.Update stays at 0, so the pulsing district stands still.
        // The old speed must be saved first.
        map.PulseSpeed = 0;
        // Not smooth, so the earlier state is there at once and no change is seen before the claim
        // starts.
        map.RefreshTiles(false);
    }

    public void RemovePreviousTileSetup()
    {
        if (Map is { } map && previousTileSetup is not null)
        {
            map.MapTileSetupOverrides.Remove(previousTileSetup);
            map.RefreshTiles(true);
        }
    }

    public void RemoveNextTileSetup()
    {
        if (Map is { } map && nextTileSetup is not null)
        {
            map.MapTileSetupOverrides.Remove(nextTileSetup);
            // Restored before the refresh, since the tiles take their blend and pulse pace from
            // it.
            map.PulseSpeed = pulseSpeed;
            map.RefreshTiles(true);
        }
    }

    public void FinishFlow()
    {
        // Stopped before the reset, because the timeline writes GrayScale only while the player is
        // playing; a late write would grey the boss again.
        Animation.Stop();
        GrayScale = 0;
        Close();
    }

    protected override void OnShow()
    {
        base.OnShow();
        Map = EngineContext.Current.Scenes.Find(MapController.RootName)?.GetComponent<MapController>();
        ForceOldMapState();
        if (Map is { } map)
        {
            map.MapScroller.FocusOnTile(map.GetTile(Chapter - 1));
        }

        var district = UiLookups.Text(Context!, $"STR_MAP_DISTRICT_{Chapter - 1}");
        Title.Text = UiLookups.Text(Context!, "STR_MAP_X_CLAIMED", "X", district);
        ShowBoss(GetBoss());
        Animation.Play();
    }

    protected override void Update()
    {
        base.Update();
        foreach (var (graphic, colour) in bossColours)
        {
            graphic.Color = Shared.GrayScale.Drain(colour, GrayScale);
        }

        // Runs after the loop, so if the icon background is also among the recorded images, this
        // colour is the one that stays.
        BossWidget.IconBg.Color = Lerp(orignalBgColor, grayBgColor, GrayScale);
    }

    private void ShowBoss(UnitDefinition? boss)
    {
        BossWidget.SceneObject.SetActive(boss is not null);
        if (boss is null)
        {
            return;
        }

        BossWidget.Definition = new UnitInfo { Id = -99, Level = 0, Star = -1, PrototypeId = boss.id };
        BossWidget.LevelBg?.SetActive(false);
        bossColours.Clear();
        // Recorded after the definition is assigned, so the colours of an earlier boss are not
        // carried over.
        foreach (var image in BossWidget.SceneObject.GetComponentsInChildren<Image>())
        {
            bossColours[image] = image.Color;
        }

        var c = BossWidget.IconBg.Color;
        orignalBgColor = c;
        // The plain mean of the three channels: (200, 100, 60) gives 360 / 3 = 120 for each, with
        // alpha kept.
        var m = (byte)((c.Red + c.Green + c.Blue) / 3);
        grayBgColor = new SKColor(m, m, m, c.Alpha);
        GrayScale = 0;
    }

    /// <summary>
    /// Does not clamp t, so GrayScale has to stay within 0 to 1; the casts cut off fractions. Red
    /// going from 200 to 120 at 0.5 gives 160.
    /// </summary>
    private static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + ((b.Red - a.Red) * t)),
        (byte)(a.Green + ((b.Green - a.Green) * t)),
        (byte)(a.Blue + ((b.Blue - a.Blue) * t)),
        (byte)(a.Alpha + ((b.Alpha - a.Alpha) * t)));
}
