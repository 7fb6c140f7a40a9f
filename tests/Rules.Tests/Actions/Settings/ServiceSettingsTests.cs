/*
 * Checks how ServiceSettings reads its optional file from the data folder. Each test prepares the
 * folder first and then reads Current, which answers with empty values when the file is missing or
 * damaged. The signing key must not show up in printed settings or in logged errors.
 */
using PortKelm.Rules.Actions.Settings;
using PortKelm.Rules.Tests.Actions.Support;

namespace PortKelm.Rules.Tests.Actions.Settings;

public sealed class ServiceSettingsTests
{
    private const string Secret = "c2YupiV2FLMgE50dluuhr2Q5";

    [Fact]
    public void Without_a_file_every_service_value_is_empty()
    {
        using var game = ActionTest.Empty();

        var settings = ServiceSettings.Current;

        Assert.Equal((string.Empty, string.Empty, string.Empty, string.Empty, false, false),
            (settings.GameServerUrl, settings.SigningKey, settings.AttributionDeveloperKey, settings.CustomerDataProjectToken, settings.RecordAnalyticsToFile, settings.FreeStore));
    }

    [Fact]
    public void The_file_in_the_data_folder_sets_the_values_and_printing_shows_none()
    {
        using var game = ActionTest.Empty();
        File.WriteAllText(Path.Combine(game.DataFolder, ServiceSettings.FileName),
            $$"""{ "GameServerUrl": "https://games.example/", "SigningKey": "{{Secret}}", "RecordAnalyticsToFile": true, "FreeStore": true }""");

        var settings = ServiceSettings.Current;

        Assert.Equal(("https://games.example/", Secret, true, true), (settings.GameServerUrl, settings.SigningKey, settings.RecordAnalyticsToFile, settings.FreeStore));
        // Printing must leave the key out, since settings turned into text can end up in a log.
        Assert.DoesNotContain(Secret, settings.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_damaged_file_is_reported_without_its_content_and_kept()
    {
        using var game = ActionTest.Empty();
        var path = Path.Combine(game.DataFolder, ServiceSettings.FileName);
        // The text breaks off after the key, so an error that quoted the content around the damage
        // would reveal it.
        var damaged = $$"""{ "SigningKey": "{{Secret}}", """;
        File.WriteAllText(path, damaged);

        var settings = ServiceSettings.Current;

        var error = Assert.Single(game.TakeErrors());
        Assert.Contains(ServiceSettings.FileName, error);
        Assert.DoesNotContain(Secret, error, StringComparison.Ordinal);
        // Although the key stands before the break, nothing from a damaged file is taken over.
        Assert.Equal(string.Empty, settings.SigningKey);
        // The file keeps its exact text, so its owner can still repair it.
        Assert.Equal(damaged, File.ReadAllText(path));
    }
}
