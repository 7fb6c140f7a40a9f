using PortKelm.Engine.Assets;

namespace PortKelm.Game.Ui.Widgets.Shared;

/// <summary>A button or map node that a <see cref="Locker"/> can lock until the player meets its feature's requirement.</summary>
public interface ILockable
{
    /// <summary>Asks the locker to judge the lock again.</summary>
    event Action? Refresh;

    /// <summary>Gives the locker the feature id.</summary>
    event Action<string>? SetID;

    /// <summary>The player tried the locked feature: title, description and picture of its explanation.</summary>
    event Action<string, string, Sprite?>? UnlockAttempt;

    void LockableSet(bool locked);

    void LockableSetRequirement(string message);
}
