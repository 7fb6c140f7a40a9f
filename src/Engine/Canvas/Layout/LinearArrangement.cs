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
        var used = Sum(lengths) + (spacing * Math.Max(0, sizes.Count - 1));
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
    public static AxisSize MeasureAlong(IReadOnlyList<AxisSize> sizes, float padding, float spacing, bool expand)
    {
        var gaps = padding + (spacing * Math.Max(0, sizes.Count - 1));
        var (min, preferred, flexible) = (0f, 0f, expand);
        for (var i = 0; i < sizes.Count; i++)
        {
            min += sizes[i].Min;
            preferred += Math.Max(sizes[i].Min, sizes[i].Preferred);
            flexible |= sizes[i].Flexible > 0;
        }

        return new AxisSize(gaps + min, gaps + preferred, flexible ? 1 : 0);
    }

    /// <summary>What the children ask for across the axis: the largest of them, padding included.</summary>
    public static AxisSize MeasureAcross(IReadOnlyList<AxisSize> sizes, float padding, bool expand)
    {
        var (min, preferred, flexible) = (0f, 0f, expand);
        for (var i = 0; i < sizes.Count; i++)
        {
            var size = sizes[i];
            min = i == 0 ? size.Min : Math.Max(min, size.Min);
            preferred = i == 0 ? Math.Max(size.Min, size.Preferred) : Math.Max(preferred, Math.Max(size.Min, size.Preferred));
            flexible |= size.Flexible > 0;
        }

        return new AxisSize(padding + min, padding + preferred, flexible ? 1 : 0);
    }

    private static float[] Lengths(IReadOnlyList<AxisSize> sizes, float available, bool control, bool expand)
    {
        var lengths = new float[sizes.Count];
        if (!control)
        {
            for (var i = 0; i < sizes.Count; i++)
            {
                lengths[i] = sizes[i].Preferred;
            }

            return lengths;
        }

        var (min, preferred, shares) = (0f, 0f, 0f);
        for (var i = 0; i < sizes.Count; i++)
        {
            min += sizes[i].Min;
            preferred += Math.Max(sizes[i].Min, sizes[i].Preferred);
            shares += Share(sizes[i], expand);
        }

        // Short of room, every child gives up the same part of what it would like beyond its minimum; with room
        // to spare, the extra goes out by flexible shares.
        var t = available > preferred || preferred - min <= 0 ? 0 : Math.Clamp((available - min) / (preferred - min), 0, 1);
        var extra = available - preferred;
        for (var i = 0; i < sizes.Count; i++)
        {
            var (least, wanted) = (sizes[i].Min, Math.Max(sizes[i].Min, sizes[i].Preferred));
            lengths[i] = available <= preferred
                ? least + ((wanted - least) * t)
                : wanted + (shares > 0 ? extra * Share(sizes[i], expand) / shares : 0);
        }

        return lengths;
    }

    private static float Sum(float[] values)
    {
        var sum = 0f;
        foreach (var value in values)
        {
            sum += value;
        }

        return sum;
    }

    private static float Share(AxisSize size, bool expand) => expand ? Math.Max(1, size.Flexible) : size.Flexible;
}
