namespace PortKelm.Engine.Rendering;

/// <summary>
/// Where a piece of the frame is drawn, back to front: by sorting layer, then by order within the layer, then
/// farther from the camera first, then in the order the pieces were gathered.
/// </summary>
public readonly record struct SortKey(int Layer, int Order, float Distance, int Sequence) : IComparable<SortKey>
{
    public int CompareTo(SortKey other)
    {
        var byLayer = Layer.CompareTo(other.Layer);
        if (byLayer != 0)
        {
            return byLayer;
        }

        var byOrder = Order.CompareTo(other.Order);
        if (byOrder != 0)
        {
            return byOrder;
        }

        var byDistance = other.Distance.CompareTo(Distance);
        return byDistance != 0 ? byDistance : Sequence.CompareTo(other.Sequence);
    }
}
