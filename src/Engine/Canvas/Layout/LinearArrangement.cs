namespace PortKelm.Engine.Canvas.Layout;

/// <summary>The arithmetic of rows and columns along and across their axis, apart from the components that use it.</summary>
public static class LinearArrangement
{
    /// <summary>
    /// Starts and lengths of children placed one after another in <paramref name="inner"/> units beginning at
    /// <paramref name="origin"/>. Controlled children share the room between their minimum and preferred sizes
    /// when it is short, and extra room by their flexible shares (every child a share of one when expanding).
    /// </summary>
    public static (float Start, float Length)[] Along(IReadOnlyList<AxisSize> sizes, float origin, float inner, float spacing, float alignShare, bool control, bool expand)
    {
        var lengths = Lengths(sizes, inner - (spacing * Math.Max(0, sizes.Count - 1)), control, expand);
        var used = lengths.Sum() + (spacing * Math.Max(0, sizes.Count - 1));
        var position = origin + (Math.Max(0, inner - used) * alignShare);
        var result = new (float, float)[sizes.Count];
        for (var i = 0; i < sizes.Count; i++)
        {
            result[i] = (position, lengths[i]);
            position += lengths[i] + spacing;
        }

        return result;
    }

    /// <summary>Start and length of each child across the axis, aligned in the room there is.</summary>
    public static (float Start, float Length)[] Across(IReadOnlyList<AxisSize> sizes, float origin, float inner, float alignShare, bool control, bool expand)
    {
        var result = new (float, float)[sizes.Count];
        for (var i = 0; i < sizes.Count; i++)
        {
            var size = sizes[i];
            var length = !control
                ? size.Preferred
                : Math.Max(size.Min, expand || size.Flexible > 0 ? inner : Math.Min(inner, Math.Max(size.Min, size.Preferred)));
            result[i] = (origin + ((inner - length) * alignShare), length);
        }

        return result;
    }

    /// <summary>What the children ask for together along the axis, padding included.</summary>
    public static AxisSize MeasureAlong(IReadOnlyList<AxisSize> sizes, float padding, float spacing, bool expand) => new(
        padding + (spacing * Math.Max(0, sizes.Count - 1)) + sizes.Sum(s => s.Min),
        padding + (spacing * Math.Max(0, sizes.Count - 1)) + sizes.Sum(s => Math.Max(s.Min, s.Preferred)),
        expand || sizes.Any(s => s.Flexible > 0) ? 1 : 0);

    /// <summary>What the children ask for across the axis: the largest of them, padding included.</summary>
    public static AxisSize MeasureAcross(IReadOnlyList<AxisSize> sizes, float padding, bool expand) => new(
        padding + sizes.Select(s => s.Min).DefaultIfEmpty(0).Max(),
        padding + sizes.Select(s => Math.Max(s.Min, s.Preferred)).DefaultIfEmpty(0).Max(),
        expand || sizes.Any(s => s.Flexible > 0) ? 1 : 0);

    private static float[] Lengths(IReadOnlyList<AxisSize> sizes, float available, bool control, bool expand)
    {
        if (!control)
        {
            return [.. sizes.Select(s => s.Preferred)];
        }

        var min = sizes.Sum(s => s.Min);
        var preferred = sizes.Sum(s => Math.Max(s.Min, s.Preferred));
        if (available <= preferred)
        {
            var t = preferred - min <= 0 ? 0 : Math.Clamp((available - min) / (preferred - min), 0, 1);
            return [.. sizes.Select(s => s.Min + ((Math.Max(s.Min, s.Preferred) - s.Min) * t))];
        }

        var shares = sizes.Select(s => expand ? Math.Max(1, s.Flexible) : s.Flexible).ToArray();
        var total = shares.Sum();
        var extra = available - preferred;
        return [.. sizes.Select((s, i) => Math.Max(s.Min, s.Preferred) + (total > 0 ? extra * shares[i] / total : 0))];
    }
}
