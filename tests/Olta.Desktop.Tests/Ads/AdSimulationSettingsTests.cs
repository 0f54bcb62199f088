/*
 * Exercises AdSimulationSettings.Load with a settings file in a temporary directory, a dictionary
 * in place of the process environment and a list that collects warnings. xUnit builds a new
 * instance for each test case, so each starts with an empty directory and no warnings, and Dispose
 * removes the directory afterwards. Together the cases fix the precedence: environment over file,
 * file over defaults.
 */
using Olta.Desktop.Ads;

namespace Olta.Desktop.Tests.Ads;

public sealed class AdSimulationSettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("olta-ads-").FullName;
    private readonly List<string> _warnings = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private AdSimulationSettings Load(string? json, Dictionary<string, string>? environment = null)
    {
        if (json != null)
        {
            File.WriteAllText(Path.Combine(_dir, AdSimulationSettings.FileName), json);
        }
        // Without a dictionary the lookup returns null for each name, just as an unset variable
        // would.
        return AdSimulationSettings.Load(_dir, name => environment?.GetValueOrDefault(name), _warnings.Add);
    }

    [Fact]
    public void Without_file_or_environment_the_defaults_hold()
    {
        var s = Load(null);
        // Equality here is by value, so one assertion covers all the settings together.
        Assert.Equal(new AdSimulationSettings(), s);
        Assert.Empty(_warnings);
    }

    [Fact]
    public void The_file_sets_values_and_the_environment_wins()
    {
        var s = Load("""
            { "fill": 0.25, "latency": 3, "offline": false, "rewardedLength": 4, "giftEvery": 20, "appId": "demo" }
            """,
            new() { ["OLTA_AD_FILL"] = "0.5", ["OLTA_AD_OFFLINE"] = "yes", ["OLTA_AD_INTERSTITIAL_EVERY"] = "30" });

        Assert.Equal(0.5, s.FillRate);
        Assert.Equal(3, s.LatencySeconds);
        Assert.True(s.Offline);
        Assert.Equal(4, s.RewardedLength);
        Assert.Equal(20, s.GiftEverySeconds);
        Assert.Equal(30, s.InterstitialEverySeconds);
        Assert.Equal("demo", s.AppId);
        Assert.Empty(_warnings);
    }

    [Theory]
    [InlineData("{ \"fill\": 2 }")]
    [InlineData("{ \"latency\": \"soon\" }")]
    [InlineData("{ \"colour\": \"red\" }")]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_bad_file_keeps_the_defaults_with_a_warning(string json)
    {
        var s = Load(json);
        Assert.Equal(new AdSimulationSettings(), s);
        // An out-of-range number, a wrong type, an unknown key, broken JSON and a non-object root
        // each cost exactly one warning and no exception.
        Assert.Single(_warnings);
    }

    [Fact]
    public void A_bad_environment_value_keeps_the_files_value_with_a_warning()
    {
        var s = Load("{ \"latency\": 2 }", new() { ["OLTA_AD_LATENCY"] = "-1" });
        // The rejected -1 falls back to the file's 2, not to the default.
        Assert.Equal(2, s.LatencySeconds);
        Assert.Contains(_warnings, w => w.Contains("OLTA_AD_LATENCY"));
    }
}
