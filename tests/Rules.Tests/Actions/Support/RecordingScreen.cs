/*
 * Keeps one list of tagged strings for calls of all kinds, so their relative order can be checked,
 * and derives notices and messages from it by tag.
 */
using PortKelm.Rules.Actions.Pipeline;

namespace PortKelm.Rules.Tests.Actions.Support;

/// <summary>The screen as the user actions see it, writing down every call in order.</summary>
public sealed class RecordingScreen : IUserActionScreen
{
    public List<string> Calls { get; } = [];

    public bool TouchBlocked { get; private set; }

    /// <summary>
    /// The tag "notice:" is 7 characters long, so c[7..] leaves the bare text.
    /// </summary>
    public IEnumerable<string> Notices => Calls.Where(c => c.StartsWith("notice:", StringComparison.Ordinal)).Select(c => c[7..]);

    /// <summary>
    /// Filtered anew on each enumeration, so later messages show up too.
    /// </summary>
    public IEnumerable<string> Messages => Calls.Where(c => c.StartsWith("message:", StringComparison.Ordinal)).Select(c => c[8..]);

    public void SetTouchBlock(bool blocked)
    {
        TouchBlocked = blocked;
        Calls.Add($"touch:{blocked}");
    }

    public void ShowNotice(string message) => Calls.Add("notice:" + message);

    public void HideNotice() => Calls.Add("hide");

    public void ShowMessage(string message) => Calls.Add("message:" + message);
}
