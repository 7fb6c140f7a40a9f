using System.Runtime;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Tests.Hosting.WarmUpSample;

namespace PortKelm.Engine.Tests.Hosting;

public sealed class CodeWarmUpTests
{
    // Preparing an interface method compiles nothing unless its entry has been asked for first; its first call
    // through the interface would then compile on the frame that makes it.
    [Fact]
    public void Warmed_code_is_called_through_an_interface_without_compiling()
    {
        CodeWarmUp.Compile(CodeWarmUp.MethodsOf(typeof(Counter).Assembly, typeof(Counter).Namespace!));
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);

        ICounter counter = new Counter();
        var result = counter.After(2);

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        Assert.Equal((3, 0L), (result, compiled));
    }
}
