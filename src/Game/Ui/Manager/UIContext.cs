using PortKelm.Core.Localization;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Ui.Manager;

/// <summary>What a shown area works with: the UI manager, and the profile, world and texts of the session it was shown in.</summary>
public sealed class UIContext
{
    public required IUi Manager { get; init; }

    public IUser? User { get; init; }

    public WorldData? World { get; init; }

    public IText? Text { get; init; }
}
