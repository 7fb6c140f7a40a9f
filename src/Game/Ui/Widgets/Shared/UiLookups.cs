using PortKelm.Core.Localization;
using PortKelm.Core.Services;
using PortKelm.Engine.Assets;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Ui.Widgets.Shared;

/// <summary>What widgets read from the running game: its texts, its world and its pictures.</summary>
public static class UiLookups
{
    /// <summary>The text of a key; without a text service (or for an unknown key) the key itself.</summary>
    public static string Text(string key, params object[] values) =>
        ServiceLocator.HasService<IText>() ? ServiceLocator.GetService<IText>().GetText(key, values) : key;

    /// <summary>The text of a key through a screen's context; without a text service, the key itself.</summary>
    public static string Text(UIContext context, string key, params object[] values) => context.Text?.GetText(key, values) ?? key;

    /// <summary>The world of the running session.</summary>
    public static WorldData World => ServiceLocator.GetService<IUi>().GetContext().World
        ?? throw new InvalidOperationException("No world is loaded.");

    /// <summary>The picture at a path; a missing one fails with its path.</summary>
    public static Sprite Sprite(string path) => Assets.Load<Sprite>(path);

    /// <summary>The picture at a path, or none.</summary>
    public static Sprite? OptionalSprite(string path) => Assets.TryLoad<Sprite>(path);
}
