using System.Globalization;
using System.Numerics;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Rules.Battle.Statuses;

namespace PortKelm.Game.BattleView.Units;

/// <summary>Where a row of status icons lines up against its parent.</summary>
public enum StatusAlignment
{
    Left = 0,
    Center = 1,
    Right = 2,
}

/// <summary>
/// The icons of a unit's visible statuses with the turns each has left. Stacks of one incremental status share
/// one icon that counts them; a long list packs more, smaller icons into each row, and rows stack upwards.
/// </summary>
public sealed class StatusesIndicator : Component
{
    private readonly List<StatusIcon> statusIcons = [];
    private List<StatusEffect> effects = [];

    public required SceneObject IconsParent { get; init; }

    /// <summary>Makes one icon under the given parent.</summary>
    public required Func<SceneObject, StatusIcon> IconTemplate { get; init; }

    public int PerRowDefault { get; init; } = 3;

    public int PerRowScaled { get; init; } = 4;

    public int BreakingPoint { get; init; } = 6;

    public float ScaleDefault { get; init; } = 1;

    public float ScaleScaled { get; init; } = 0.8f;

    public float SpacingMultiplier { get; init; } = 1;

    public StatusAlignment Alignment { get; init; } = StatusAlignment.Left;

    public IReadOnlyList<StatusIcon> StatusIcons => statusIcons;

    public void SetStatuses(IEnumerable<StatusEffect> statuses)
    {
        effects = [.. statuses];
        UpdateStates();
    }

    /// <summary>Lays the icons out again; a row whose figure has left the stage stays as it was.</summary>
    public void UpdateStates()
    {
        if (!Exists)
        {
            return;
        }

        statusIcons.RemoveAll(icon => !icon.Exists);
        var counts = MergeIncremental();
        var visible = effects.Where(status => !status.Definition.IsInvisible).ToList();
        var (perRow, scale) = visible.Count > BreakingPoint ? (PerRowScaled, ScaleScaled) : (PerRowDefault, ScaleDefault);
        for (var i = 0; i < visible.Count; i++)
        {
            var icon = i < statusIcons.Count ? statusIcons[i] : null;
            icon ??= IconTemplate(IconsParent);
            var rect = (RectTransform)icon.Transform;
            rect.AnchoredPosition = CalculatePosition(i, visible.Count, perRow, rect.SizeDelta.X, rect.SizeDelta.Y, Alignment);
            rect.LocalScale = new Vector3(scale, scale, scale);
            Fill(icon, visible[i], counts);
            if (i >= statusIcons.Count)
            {
                statusIcons.Add(icon);
            }
        }

        while (statusIcons.Count > visible.Count)
        {
            statusIcons[^1].SceneObject.Destroy();
            statusIcons.RemoveAt(statusIcons.Count - 1);
        }
    }

    /// <summary>Where icon <paramref name="index"/> of <paramref name="length"/> sits; each row above the one before.</summary>
    public Vector2 CalculatePosition(int index, int length, int perRow, float width, float height, StatusAlignment alignment)
    {
        var x = SpacingMultiplier * width * (index % perRow);
        x = alignment switch
        {
            StatusAlignment.Center => x + (SpacingMultiplier * width * length * -0.5f),
            StatusAlignment.Left or StatusAlignment.Right => x,
            _ => 0,
        };

        // The canvas counts downwards, so a row above is a smaller y.
        var y = -(SpacingMultiplier * height * (index / perRow));
        return new Vector2(x, y);
    }

    // The first status of each incremental type stands for all of its stacks; the others leave the list.
    private Dictionary<StatusEffect, int> MergeIncremental()
    {
        var counts = new Dictionary<StatusEffect, int>();
        var firstOfType = new Dictionary<string, StatusEffect>();
        var merged = new List<StatusEffect>();
        foreach (var status in effects)
        {
            if (!status.Definition.IsIncremental)
            {
                merged.Add(status);
                continue;
            }

            var type = status.Definition.Type.ToString();
            if (firstOfType.TryGetValue(type, out var first))
            {
                counts[first]++;
                continue;
            }

            firstOfType[type] = status;
            counts[status] = 1;
            merged.Add(status);
        }

        effects = merged;
        return counts;
    }

    private static void Fill(StatusIcon icon, StatusEffect status, Dictionary<StatusEffect, int> counts)
    {
        var type = status.Definition.Type.ToString();
        if (counts.TryGetValue(status, out var stacks))
        {
            icon.UpdateIcon(type + "Incremental", stacks, type);
        }
        else
        {
            icon.UpdateIcon(type, status.IsPersistent ? null : status.TurnsLeft, type);
        }
    }
}

/// <summary>One status of the row: its picture and the number that goes with it.</summary>
public sealed class StatusIcon : Component
{
    public required Image Image { get; init; }

    public required Label Text { get; init; }

    /// <summary>Shows the status's picture, or its fallback's when it has none of its own; a persistent status has no number.</summary>
    public void UpdateIcon(string name, int? numberToDisplay, string fallbackName)
    {
        Image.Sprite = Assets.TryLoad<Sprite>("Sprites/Statuses/" + name) ?? Assets.TryLoad<Sprite>("Sprites/Statuses/" + fallbackName);
        Text.Text = numberToDisplay?.ToString(CultureInfo.InvariantCulture) ?? string.Empty;
    }
}
