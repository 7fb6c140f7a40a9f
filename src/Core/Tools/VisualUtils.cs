using System.Collections;
using System.Numerics;
using PortKelm.Engine.Time;

namespace PortKelm.Core.Tools;

/// <summary>Timed sweeps of a value, as routines that the caller starts on a component.</summary>
public static class VisualUtils
{
    /// <summary>
    /// Reports the value from <paramref name="from"/> to <paramref name="to"/> once per frame, the first time at
    /// once, linearly over <paramref name="time"/> game seconds; ends after reporting <paramref name="to"/>.
    /// </summary>
    public static IEnumerator Iterate(float from, float to, float time, Action<float> onChanged) =>
        Sweep(time, k => onChanged(from + (k * (to - from))));

    public static IEnumerator Iterate(Vector3 from, Vector3 to, float time, Action<Vector3> onChanged) =>
        Sweep(time, k => onChanged(from + (k * (to - from))));

    private static IEnumerator Sweep(float time, Action<float> onProgress)
    {
        var start = Clock.Time;
        while (true)
        {
            var k = time > 0 ? (float)Math.Min(1, (Clock.Time - start) / time) : 1f;
            onProgress(k);
            if (k >= 1)
            {
                yield break;
            }

            yield return null;
        }
    }
}
