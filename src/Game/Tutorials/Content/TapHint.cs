using PortKelm.Core.Localization;
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Tutorial;

namespace PortKelm.Game.Tutorials.Content;

/// <summary>
/// The foot line of a pointing step's bubble, which says what the next tap does: while the mentor's words are
/// still coming, a tap only brings them on, so the line says so; once she has said all, it sends the player to
/// what she points at.
/// </summary>
internal sealed class TapHint : Component
{
    public const string ReadOnKey = "STR_TUTORIAL_TAP_READ_ON";
    public const string PointedKey = "STR_TUTORIAL_TAP_POINTED";

    public required BaseTutorialController Step { get; init; }

    public required Label Label { get; init; }

    /// <summary>Whether a tap now would only bring on more of the mentor's words.</summary>
    public bool WordsStillComing => Step.IsTyping || Step.TextLabel.Page < Step.TextLabel.PageCount - 1;

    protected override void LateUpdate()
    {
        var text = ServiceLocator.GetService<IText>().GetText(WordsStillComing ? ReadOnKey : PointedKey);
        if (Label.Text != text)
        {
            Label.Text = text;
        }
    }
}
