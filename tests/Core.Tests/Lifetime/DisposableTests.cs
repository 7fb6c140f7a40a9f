/*
 * Checks that release work is not repeated: Holder counts calls to its managed and native hooks,
 * and after two Dispose calls both counters must still be one and IsDisposed must be true.
 */
using PortKelm.Core.Lifetime;

namespace PortKelm.Core.Tests.Lifetime;

public sealed class DisposableTests
{
    private sealed class Holder : Disposable
    {
        public int Managed { get; private set; }

        public int Native { get; private set; }

        protected override void DisposeManaged() => Managed++;

        protected override void DisposeNative() => Native++;
    }

    [Fact]
    public void Release_work_runs_once()
    {
        var holder = new Holder();
        Assert.False(holder.IsDisposed);

        holder.Dispose();
        holder.Dispose();

        Assert.True(holder.IsDisposed);
        Assert.Equal((1, 1), (holder.Managed, holder.Native));
    }
}
