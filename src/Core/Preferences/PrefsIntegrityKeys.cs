using PortKelm.Engine.Context;

namespace PortKelm.Core.Preferences;

/// <summary>
/// The secrets behind the digests of integrity-checked preferences: a private key and a table of keys, one of
/// which is drawn for each write. They are a setting of the running game, <see cref="Current"/>, which a build
/// or a host may replace; the same ones must check what they wrote.
/// </summary>
public sealed record PrefsIntegrityKeys
{
    public PrefsIntegrityKeys(string privateKey, IReadOnlyList<string> tableKeys)
    {
        ArgumentException.ThrowIfNullOrEmpty(privateKey);
        ArgumentNullException.ThrowIfNull(tableKeys);
        if (tableKeys.Count == 0 || tableKeys.Any(string.IsNullOrEmpty))
        {
            throw new ArgumentException("The table needs at least one key, and no key may be empty.", nameof(tableKeys));
        }

        PrivateKey = privateKey;
        TableKeys = [.. tableKeys];
    }

    /// <summary>The keys used until the setting is changed.</summary>
    public static PrefsIntegrityKeys Default { get; } = new(
        "K3lmHarb0rW1nd42",
        [
            "q7Rt2Lm9Xc4Vb8Np", "Zs5Hd1Kf6Jw3Ye0A", "mB4nC8xV2zL6kJ9h", "T1gF5dS9aQ3wE7rY", "u2I6oP0lK4jH8gF3",
            "W9eR3tY7uI1oP5aS", "d4F8gH2jK6lZ0xC9", "V3bN7mQ1wE5rT9yU", "i8O2pA6sD0fG4hJ7", "k1L5zX9cV3bN7mQ2",
            "E6rT0yU4iO8pA2sD", "f7G1hJ5kL9zX3cV6", "B0nM4qW8eR2tY6uI", "o3P7aS1dF5gH9jK4", "L8zX2cV6bN0mQ4wE",
            "R5tY9uI3oP7aS1dF", "g2H6jK0lZ4xC8vB3", "N7mQ1wE5rT9yU3iO", "p0A4sD8fG2hJ6kL1", "Z9xC3vB7nM1qW5eR",
            "y6U0iO4pA8sD2fG7", "h1J5kL9zX3cV7bN0", "M4qW8eR2tY6uI0oP",
        ]);

    /// <summary>The keys of the running game, read by every integrity-checked store made without keys of its own.</summary>
    public static PrefsIntegrityKeys Current
    {
        get => Slot.Keys;
        set => Slot.Keys = value ?? throw new ArgumentNullException(nameof(value));
    }

    public string PrivateKey { get; }

    public IReadOnlyList<string> TableKeys { get; }

    private static Setting Slot => EngineContext.Current.Slot(() => new Setting());

    private sealed class Setting
    {
        public PrefsIntegrityKeys Keys { get; set; } = Default;
    }
}
