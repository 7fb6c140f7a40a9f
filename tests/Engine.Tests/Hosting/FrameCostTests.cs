/*
 * Guards against garbage made in every frame. It loads a scene with 100 moving panels and 8
 * figures that each run a routine, adds an endless task that awaits each frame, and compares the
 * thread's allocated bytes before and after 100 frames. Updates, routines, transforms and awaits
 * are thus all measured together.
 */
using System.Collections;
using System.Numerics;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;

namespace PortKelm.Engine.Tests.Hosting;

public sealed class FrameCostTests
{
    private sealed class Bobbing : Component
    {
        public Vector3 Seen { get; private set; }

        protected override void Update()
        {
            Transform.LocalPosition += new Vector3(0, Clock.DeltaTime, 0);
            // Reading the child's position just after moving the parent forces the world transform
            // to be worked out again.
            Seen = SceneObject.GetChild(0).Transform.Position;
        }
    }

    private sealed class Figure : Component
    {
        public int Steps { get; private set; }

        protected override void Start() => StartRoutine(Breathe());

        protected override void LateUpdate() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.01f);

        private IEnumerator Breathe()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
    }

    // The label's world position is read every frame, so each moved panel recomputes its subtree.
    [Fact]
    public void A_steady_frame_of_a_full_screen_allocates_nothing()
    {
        using var engine = new TestEngine();
        engine.Load("Battle", scene =>
        {
            var canvas = scene.Add(new SceneObject("Canvas"));
            for (var i = 0; i < 100; i++)
            {
                var panel = canvas.Add(new SceneObject($"Panel{i}"));
                panel.Add(new SceneObject("Label"));
                panel.Attach(new Bobbing());
            }

            var field = scene.Add(new SceneObject("Field"));
            for (var i = 0; i < 8; i++)
            {
                field.Add(new SceneObject($"Figure{i}")).Attach(new Figure());
            }
        });
        var ticks = 0;
        async Task Ticker()
        {
            while (true)
            {
                await Clock.NextFrame();
                ticks++;
            }
        }

        Ticker().Forget();
        // Lets starts, first calls and growing lists allocate before the count begins.
        engine.Runner.RunFrames(10);

        // Counts this thread only, so work moved to another thread would go unmeasured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        engine.Runner.RunFrames(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 10 frames before the count and 100 within it: the task was resumed in each, so the zero
        // is not that of an idle loop.
        Assert.Equal(110, ticks);
    }
}
