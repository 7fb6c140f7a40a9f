namespace PortKelm.Game.Ui.Dialogs;

/// <summary>
/// Puts what a question is about in its box's title: a message that opens with a short statement ("Not enough
/// gold. Get some more?") is titled by that statement. The body still says the whole message, so the question
/// reads as one thought under its heading.
/// </summary>
internal static class QuestionTitle
{
    public const int MaxTitleLength = 32;

    /// <summary>The message's short opening statement, or none when it opens with anything else.</summary>
    public static string? Lead(string message)
    {
        var end = message.IndexOfAny(['.', '!']);
        if (end <= 0 || end > MaxTitleLength || end + 1 >= message.Length || message[end + 1] != ' ')
        {
            return null;
        }

        // The rest must be the one question asked: a dot inside it means the lead was no sentence of its own.
        var rest = message[(end + 2)..].Trim();
        var oneQuestion = rest.EndsWith('?') && rest.IndexOfAny(['.', '!', '?']) == rest.Length - 1;
        return oneQuestion ? message[..end] : null;
    }
}
