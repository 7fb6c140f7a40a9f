using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.BattleView.Screen;

/// <summary>The caption that can stand across the middle of the battle screen.</summary>
public sealed partial class BattleUI
{
    public Label FullScreenText => View.FullScreenText;

    public void SetFullScreenText(string text)
    {
        FullScreenText.Text = text;
        FullScreenText.SceneObject.SetActive(true);
    }

    public void HideFullScreenText()
    {
        FullScreenText.Text = string.Empty;
        FullScreenText.SceneObject.SetActive(false);
    }

    /// <summary>Fades the caption from one opacity to another over <paramref name="seconds"/> of game time.</summary>
    public async Task FadeFullScreenText(float from, float to, float seconds)
    {
        var range = to - from;
        var progress = 0f;
        while (Math.Abs(progress) < Math.Abs(range))
        {
            progress += Clock.DeltaTime * range / seconds;
            SetCaptionAlpha(from + progress);
            await Clock.NextFrame();
            if (!Exists)
            {
                return;
            }
        }

        SetCaptionAlpha(to);
    }

    private void SetCaptionAlpha(float alpha) =>
        FullScreenText.Color = FullScreenText.Color.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255));
}
