using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Screen.Look;

namespace PortKelm.Game.BattleView.Waves;

/// <summary>One wave's place on the wave banner: whole while the wave stands, broken and stamped once it is cleared.</summary>
public sealed class BattleWaveScreenSlot : Component
{
    private const float Pause = 0.5f;
    private const float CrackTime = 0.25f;
    private const float StampTime = 0.2f;

    public required SkullMark Skull { get; init; }

    public void ShowFinished()
    {
        Skull.Broken = true;
        Skull.Stamp = 1;
        Skull.Shake = 0;
    }

    public void ShowUnfinished()
    {
        Skull.Broken = false;
        Skull.Stamp = 0;
        Skull.Shake = 0;
    }

    /// <summary>
    /// The skull of the wave just cleared breaks half a second in, and the stamp comes down on it half a second
    /// after that, while the banner still stands; the crack plays on its own meanwhile.
    /// </summary>
    public async Task PlayFinishedAnimation()
    {
        await Clock.Delay(Pause);
        var crack = SkullAnim();
        await Clock.Delay(Pause);
        await Task.WhenAll(crack, StampAnim());
    }

    private async Task SkullAnim()
    {
        Skull.Broken = true;
        for (var t = 0f; Exists && t < CrackTime; t += Clock.DeltaTime)
        {
            Skull.Shake = MathF.Sin(t * 90) * 6 * (1 - (t / CrackTime));
            await Clock.NextFrame();
        }

        Skull.Shake = 0;
    }

    private async Task StampAnim()
    {
        for (var t = 0f; Exists && t < StampTime; t += Clock.DeltaTime)
        {
            Skull.Stamp = t / StampTime;
            await Clock.NextFrame();
        }

        Skull.Stamp = 1;
    }
}
