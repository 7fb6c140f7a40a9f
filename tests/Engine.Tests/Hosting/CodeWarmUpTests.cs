using System.Reflection;
using System.Runtime;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Tests.Hosting.WarmUpSample;

namespace PortKelm.Engine.Tests.Hosting;

public sealed class CodeWarmUpTests
{
    // Preparing an interface method, an async path, a lookup of an enum or a list of structs and a query over it
    // compiles nothing unless the warm-up asks for it rightly; the first call would then compile on the frame
    // that makes it.
    [Fact]
    public async Task Warmed_code_calls_through_an_interface_resumes_an_await_looks_up_an_enum_and_fills_a_list_of_structs_without_compiling()
    {
        CodeWarmUp.Compile(CodeWarmUp.MethodsOf(typeof(Counter).Assembly, typeof(Counter).Namespace!));
        var gate = new TaskCompletionSource();
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);

        ICounter counter = new Counter();
        var later = counter.AfterAsync(gate.Task, 2);
        gate.SetResult();
        var counts = counter.Counts(Step.Two);
        var marked = counter.Marked(10);

        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;
        Assert.True(later.IsCompletedSuccessfully && counts && marked == 5);
        Assert.Equal((3, 0L), (await later, compiled));
    }

    [Fact]
    public void A_warm_up_that_fails_in_an_unexpected_way_is_reported_once_and_the_game_goes_on()
    {
        using var engine = new TestEngine();
        CodeWarmUp.Enable();

        CodeWarmUp.Start(new MissingAssembly(), "PortKelm.Missing");
        var reported = SpinWait.SpinUntil(
            () =>
            {
                engine.Runner.RunFrames(1);
                return engine.Errors.Count > 0;
            },
            TimeSpan.FromSeconds(20));
        engine.Runner.RunFrames(2);

        Assert.True(reported);
        Assert.IsType<FileNotFoundException>(Assert.Single(engine.Errors).InnerException);
        engine.Errors.Clear();
    }

    // An assembly whose parts cannot be found, as when a file beside the game is missing.
    private sealed class MissingAssembly : Assembly
    {
        public override Type[] GetTypes() => throw new FileNotFoundException("A part of the game is missing.");
    }
}
