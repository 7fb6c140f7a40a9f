using System.Runtime;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Tests.Hosting.WarmUpSample;

namespace PortKelm.Engine.Tests.Hosting;

public sealed class CodeWarmUpTests
{
    // Preparing an interface method, an async path or a lookup of an enum compiles nothing unless the warm-up
    // asks for it rightly; the first call would then compile on the frame that makes it.
    [Fact]
    public async Task Warmed_code_calls_through_an_interface_resumes_an_await_and_looks_up_an_enum_without_compiling()
    {
        CodeWarmUp.Compile(CodeWarmUp.MethodsOf(typeof(Counter).Assembly, typeof(Counter).Namespace!));
        var gate = new TaskCompletionSource();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);

        ICounter counter = new Counter();
        var later = counter.AfterAsync(gate.Task, 2);
        gate.SetResult();
        var counts = counter.Counts(Step.Two);

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        Assert.True(later.IsCompletedSuccessfully && counts);
        Assert.Equal((3, 0L), (await later, compiled));
    }
}
