/*
 * Checks how configuration values are taken from a JSON file in the data folder, how edits to it
 * are picked up while the app runs, and how start-up copes when the file or the platform is
 * unusable. ServicesApp writes the given content, Started runs the services and InCatalog goes on
 * to the first scene; game time is then advanced by hand so that the file watch gets its turns.
 * Results are read from the config service and from the log. Until a fetch succeeds, and for keys
 * that the file lacks, built-in defaults answer.
 */
using Pastimo.Platform.AppPlatform;
using Pastimo.Systems.Services;
using Pastimo.Systems.Services.Analytics;
using Pastimo.Systems.Services.Global;
using Pastimo.Systems.Services.Global.RemoteConfig;

namespace Pastimo.Tests.Systems;

public class RemoteConfigServiceTests
{
    [Fact]
    public void Defaults_answer_until_the_fetch_and_then_for_the_keys_that_the_file_lacks()
    {
        // The number is 2^32 + 3, beyond the range of int, to pin down what GetInt makes of it.
        using var app = new ServicesApp("""{ "max_iv": 4294967299, "region": "fr" }""");
        var config = app.Resolve<RemoteConfigService>();
        // The services have not been started, so the file is not consulted yet; a key without a
        // default gives false.
        Assert.Equal((10, "ww", false), (config.GetInt("max_iv"), config.GetString("region"), config.GetBool("unknown")));
        Assert.True(app.Logged("---RemoteConfig: max_iv value replaced by default 10"));

        app.Started();

        // 4294967299 - 4294967296 = 3: the value wraps to its low 32 bits instead of being
        // refused. The file has no is_ump_on, so its default, true, still answers.
        Assert.Equal((3, "fr", true), (config.GetInt("max_iv"), config.GetString("region"), config.GetBool("is_ump_on")));
        Assert.True(app.Logged("---RemoteConfig: is_ump_on value is True source is: Default"));
    }

    [Fact]
    public void Editing_the_file_updates_the_values_and_a_broken_edit_changes_nothing()
    {
        using var app = new ServicesApp().Started();
        var config = app.Resolve<RemoteConfigService>();
        Assert.Equal(InitServiceStatus.Completed, config.ServiceStatus);

        app.WriteRemoteConfig("""{ "iv_timer": 5, "is_bot_only": true }""");
        // Slightly more than a second is enough for the watch to notice an edit.
        app.Advance(1.1);
        Assert.True(app.Logged("Updated keys: iv_timer, is_bot_only"));

        app.WriteRemoteConfig("""{ "iv_timer": """);
        // Three seconds leave room for several looks at the same broken file, yet the error must
        // be logged once.
        app.Advance(3);
        Assert.Single(app.LogLines, line => line.Contains("Error occurred while listening: Unreadable"));
        // These values come from the previous good edit, not from the defaults: a failed read
        // leaves the last good state in place.
        Assert.Equal((5, true), (config.GetInt("iv_timer"), config.GetBool("is_bot_only")));
    }

    /// <summary>
    /// One bad value spoils the whole file: in the "soon" case max_iv is a valid 1, but the test
    /// expects the default 10. The last case holds half of a surrogate pair, which is valid JSON
    /// syntax but no valid text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("""{ "max_iv": 1, "iv_timer": "soon" }""")]
    [InlineData("""{ "max_iv": 1.5 }""")]
    [InlineData("""{ "max_iv": 1, "region": "\ud800" }""")]
    public void A_malformed_file_gives_the_defaults_and_does_not_slow_the_first_scene(string content)
    {
        using var app = new ServicesApp(content).InCatalog();
        var config = app.Resolve<RemoteConfigService>();

        Assert.Equal((InitServiceStatus.CompletedWithError, 10), (config.ServiceStatus, config.GetInt("max_iv")));
        Assert.True(app.Logged("remote-config.json cannot be used"));
        // Time here is game time, so the bound shows that start-up did not sit out a timeout after
        // the failure.
        Assert.InRange(app.Runtime.Clock.Time, 0, 2);
    }

    [Fact]
    public void A_file_over_64_KB_is_refused_at_the_start_and_when_edited_as_a_malformed_one_is()
    {
        // The x characters alone take MaxBytes bytes, so the JSON around them pushes the file just
        // over the limit.
        var oversized = $$"""{ "region": "{{new string('x', RemoteConfigFile.MaxBytes)}}" }""";
        // The block disposes the first app before the second one starts.
        using (var app = new ServicesApp(oversized).InCatalog())
        {
            Assert.Equal(InitServiceStatus.CompletedWithError, app.Resolve<RemoteConfigService>().ServiceStatus);
            Assert.Single(app.LogLines, line => line.EndsWith("remote-config.json cannot be used: It is larger than 64 KB.", StringComparison.Ordinal));
        }

        using var edited = new ServicesApp().Started();
        edited.WriteRemoteConfig(oversized);
        edited.Advance(3);
        Assert.Single(edited.LogLines, line => line.Contains("Error occurred while listening: Unreadable", StringComparison.Ordinal));
        // The file was never accepted, so the region is still the default.
        Assert.Equal("ww", edited.Resolve<RemoteConfigService>().GetString("region"));
    }

    [Fact]
    public void The_file_is_read_again_only_when_its_time_or_size_changes()
    {
        using var app = new ServicesApp("""{ "iv_timer": 5 }""").Started();
        var config = app.Resolve<RemoteConfigService>();
        var file = app.PathOf(RemoteConfigFile.FileName);
        var stamp = File.GetLastWriteTimeUtc(file);

        // Same size and time: a change that the watch is not meant to see, which shows that it did not read the file.
        File.WriteAllText(file, """{ "iv_timer": 7 }""");
        // 5 and 7 are both one character, so the size is equal, and restoring the time leaves the
        // watch nothing to notice.
        File.SetLastWriteTimeUtc(file, stamp);
        app.Advance(2.1);
        Assert.Equal(5, config.GetInt("iv_timer"));

        // Nothing but the time changes now; the 7 written earlier is picked up because the new
        // time makes the watch read the file again.
        File.SetLastWriteTimeUtc(file, stamp.AddSeconds(1));
        app.Advance(1.1);
        Assert.Equal(7, config.GetInt("iv_timer"));
    }

    [Fact]
    public void An_unavailable_platform_holds_up_none_of_the_services_that_wait_for_it()
    {
        // Replaces the platform alone and keeps the other services as they are.
        var options = new GameOptions { Services = services => services with { AppPlatform = new UnavailablePlatform() } };
        using var app = new ServicesApp(options: options).InCatalog();

        Assert.InRange(app.Runtime.Clock.Time, 0, 2);
        Assert.Null(app.Resolve<AppPlatformService>().Instance);
        Assert.Equal(InitServiceStatus.CompletedWithError, app.Resolve<AppPlatformService>().ServiceStatus);
        Assert.Equal(InitServiceStatus.CompletedWithError, app.Resolve<RemoteConfigService>().ServiceStatus);
        // Analytics completes without error even though the platform has no instance to offer,
        // unlike the config service.
        Assert.Equal(InitServiceStatus.Completed, app.Resolve<AnalyticsService>().ServiceStatus);
    }

    /// <summary>
    /// Reports failure through its result instead of throwing. DefaultApp throws, so a service that
    /// used it despite that answer would not go unnoticed.
    /// </summary>
    private sealed class UnavailablePlatform : IAppPlatform
    {
        public PlatformApp DefaultApp => throw new InvalidOperationException();

        public Task<PlatformAvailability> PrepareAsync() => Task.FromResult(PlatformAvailability.StorageUnavailable);
    }
}
