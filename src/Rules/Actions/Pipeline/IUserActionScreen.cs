namespace PortKelm.Rules.Actions.Pipeline;

/// <summary>
/// What the user actions need of the screen: blocking touch while an action runs, the retry notice that stays
/// up between attempts, and a message the player closes. The game's UI implements it.
/// </summary>
public interface IUserActionScreen
{
    void SetTouchBlock(bool blocked);

    /// <summary>Replaces any shown notice with this one; it stays until hidden or replaced.</summary>
    void ShowNotice(string message);

    void HideNotice();

    /// <summary>A message with a button to close it.</summary>
    void ShowMessage(string message);
}
