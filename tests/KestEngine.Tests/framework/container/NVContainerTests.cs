/*
 * Checks how NVContainer finds, registers and hands out settings assets. Most tests write a
 * content folder, start a host on it and then fill the registry, either through the startup hook
 * or through the first lookup. They go on to read values, exceptions and log entries, since the
 * container reports bad content in the log and goes on. Two tests differ: one looks for the hook
 * itself, and one reads the game's own content folder.
 */
using System.Reflection;
using Engine2D;
using NORVAK.Common;
using NORVAK.Container;
using NORVAK.Container.Exceptions;

namespace KestEngine.Tests.Framework.Container;

public sealed class NVContainerTests
{
    [Fact]
    public void The_hook_runs_before_the_first_scene()
    {
        GameTypes.Register(typeof(NVContainer).Assembly);

        var hooks = StartupHooks.Find(StartupMoment.BeforeFirstScene);

        // GetMethod gives null if the hook stops being public and static, which makes this check
        // fail as well.
        Assert.Contains(typeof(NVContainer).GetMethod(nameof(NVContainer.OnBeforeSceneLoadRuntimeMethod), BindingFlags.Public | BindingFlags.Static), hooks);
    }

    [Fact]
    public void The_game_names_its_settings_folder()
    {
        GameTypes.Register(typeof(NVContainer).Assembly);
        // Climbs from the test output folder to the one that holds Fernhollow.slnx; if none does,
        // repo ends as null and the next use of it throws.
        var repo = new DirectoryInfo(AppContext.BaseDirectory);
        while (repo is not null && !File.Exists(Path.Combine(repo.FullName, "Fernhollow.slnx"))) repo = repo.Parent;
        using var host = new HeadlessHost(Path.Combine(repo!.FullName, "src", "Fernhollow", "content"));

        var settings = RuntimeSettingsLoader.Get<ContainerSettings>();

        // With the null-conditional reads, a missing asset shows up as a failed comparison with
        // nulls and not as an exception.
        Assert.Equal(("Settings", "content/Resources/Settings"), (settings?.ResourcesPath, settings?.AssetsPath));
        Assert.Empty(host.LogCapture.Errors);
    }

    [Fact]
    public void Each_class_is_registered_once_from_the_folder_in_ordinal_path_order_and_the_first_wins()
    {
        // Two files hold AlphaSettings, so their values tell which one won. The files are written
        // in a different order from the one expected, so the result cannot come from creation
        // order.
        using var content = new ContainerContent()
            .Asset("alpha", "AlphaSettings", "\"value\": 2")
            .Asset("Zed", "AlphaSettings", "\"value\": 1")
            .Asset("More/beta", "BetaSettings", "\"value\": 5")
            .Asset("plain", "PlainSettings", "\"value\": 7")
            .Write("Outside", $$"""{ "$type": "{{ContainerContent.Ns}}PreparedSettings" }""");
        var host = content.Start();

        NVContainer.OnBeforeSceneLoadRuntimeMethod();

        // "More/beta" < "Zed" < "alpha" in ordinal order.
        Assert.Equal(5, NVContainer.Get<BetaSettings>().value);
        // Ordinal order puts capitals before small letters, so "Zed" with value 1 comes before
        // "alpha" with value 2.
        Assert.Equal(1, NVContainer.Get<AlphaSettings>().value);
        Assert.Equal([typeof(BetaSettings), typeof(AlphaSettings)], NVContainer.GetListResources().Select(a => a.GetType()));
        // PlainSettings lies in the folder but is no IContainerObject; PreparedSettings is one but
        // lies outside the Settings folder.
        Assert.Throws<SettingsAssetNotFoundException>(() => NVContainer.Get<PlainSettings>());
        Assert.Throws<SettingsAssetNotFoundException>(() => NVContainer.Get<PreparedSettings>());
        Assert.Empty(host.LogCapture.Errors);
        // Five files give a count of 2: the second AlphaSettings, the plain asset and the one
        // outside are left out.
        Assert.Single(host.LogCapture.Entries, e => e.Level == LogLevel.Info && e.Message == "Реестр настроек из 'Settings': 2: BetaSettings, AlphaSettings");
    }

    [Fact]
    public void Get_before_the_hook_fills_the_registry_once_and_the_later_hook_changes_nothing()
    {
        using var content = new ContainerContent().Asset("prepared", "PreparedSettings");
        var host = content.Start();

        var asset = NVContainer.Get<PreparedSettings>();
        NVContainer.OnBeforeSceneLoadRuntimeMethod();

        Assert.Same(asset, NVContainer.Get(typeof(PreparedSettings)));
        // A second fill would have raised this to 2 or made another asset; the log check below
        // also allows a single fill.
        Assert.Equal(1, asset.Inits);
        Assert.Single(host.LogCapture.Entries, e => e.Message.StartsWith("Реестр настроек", StringComparison.Ordinal));
    }

    [Fact]
    public void Lookup_is_by_exact_class_and_a_missing_class_names_itself()
    {
        using var content = new ContainerContent().Asset("derived", "DerivedAlphaSettings", "\"value\": 3");
        content.Start();

        Assert.Equal(3, NVContainer.Get<DerivedAlphaSettings>().value);
        // The folder does hold a class derived from AlphaSettings, yet asking for the base does
        // not return it.
        var byBase = Assert.Throws<SettingsAssetNotFoundException>(() => NVContainer.Get<AlphaSettings>());
        var byType = Assert.Throws<SettingsAssetNotFoundException>(() => NVContainer.Get(typeof(BetaSettings)));

        Assert.Equal("Not found Scriptable Object with name: AlphaSettings", byBase.Message);
        Assert.Equal("Not found Scriptable Object with name: BetaSettings", byType.Message);
    }

    [Fact]
    public void A_generic_class_is_refused()
    {
        using var content = new ContainerContent();
        content.Start();

        // The kind of exception matters: a generic class is rejected as an argument and not
        // reported as a missing asset.
        var generic = Assert.Throws<ArgumentException>(() => NVContainer.Get<GenericSettings<int>>());
        var byType = Assert.Throws<ArgumentException>(() => NVContainer.Get(typeof(GenericSettings<string>)));

        Assert.Equal("Type can't be generic!", generic.Message);
        Assert.Equal("Type can't be generic!", byType.Message);
    }

    /// <summary>
    /// The three cases are no file, JSON that breaks off, and a valid asset of another class.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"$type\": \"NORVAK.Container.ContainerSettings\", ")]
    [InlineData("{ \"$type\": \"KestEngine.Tests.Framework.Container.AlphaSettings\" }")]
    public void Without_readable_ContainerSettings_the_registry_is_empty_and_says_so_once(string? settingsJson)
    {
        using var content = new ContainerContent(withSettings: false).Asset("alpha", "AlphaSettings");
        if (settingsJson is not null) content.Write("ContainerSettings", settingsJson);
        var host = content.Start();

        NVContainer.OnBeforeSceneLoadRuntimeMethod();
        Assert.Throws<SettingsAssetNotFoundException>(() => NVContainer.Get<AlphaSettings>());
        // Asked again on purpose: an empty registry counts as filled, so neither this call nor the
        // list below may log the error a second time.
        Assert.Throws<SettingsAssetNotFoundException>(() => NVContainer.Get<AlphaSettings>());

        Assert.Empty(NVContainer.GetListResources());
        // The filter counts this message alone, because broken JSON may add errors of its own.
        Assert.Single(host.LogCapture.Errors, e => e == "Не найден ContainerSettings в Resources: реестр настроек пуст");
    }

    [Fact]
    public void A_missing_folder_is_reported_once()
    {
        using var content = new ContainerContent(withSettings: false)
            .Write("ContainerSettings", """{ "$type": "NORVAK.Container.ContainerSettings", "resourcesPath": "Nowhere" }""");
        var host = content.Start();

        // The first call fills the registry and reports the folder; the second must return the
        // empty list without another report.
        Assert.Empty(NVContainer.GetListResources());
        Assert.Empty(NVContainer.GetListResources());

        Assert.Single(host.LogCapture.Errors, e => e.Contains("'Nowhere'"));
    }

    [Theory]
    [InlineData("{\n  \"$type\": {} }", 2, "\"$type\" must be a string, not an object (at $type)")]
    [InlineData("{\n  \"$type\": [\"KestEngine.Tests.Framework.Container.AlphaSettings\"] }", 2, "\"$type\" must be a string, not an array (at $type)")]
    [InlineData("{ \"$type\": \"KestEngine.Tests.Framework.Container.AlphaSettings\",\n  \"value\": 1,,\n}", 2, "not valid JSON at column")]
    public void An_unreadable_asset_is_skipped_with_its_file_and_line_and_the_others_still_register(string json, int line, string message)
    {
        // "a_broken" sorts before the other two, so their values show that loading went on after
        // the bad file.
        using var content = new ContainerContent()
            .Write("Settings/a_broken", json)
            .Asset("b_alpha", "AlphaSettings", "\"value\": 4")
            .Asset("c_beta", "BetaSettings", "\"value\": 5");
        var host = content.Start();

        NVContainer.OnBeforeSceneLoadRuntimeMethod();

        Assert.Equal((4, 5), (NVContainer.Get<AlphaSettings>().value, NVContainer.Get<BetaSettings>().value));
        // Assert.Single also requires that the bad file produces one error and no follow-up
        // errors.
        Assert.StartsWith($"Resources/Settings/a_broken.asset.json:{line}: error: {message}", Assert.Single(host.LogCapture.Errors));
        Assert.Equal("Settings asset 'Settings/a_broken' is skipped: its file has the errors above.", Assert.Single(host.LogCapture.Warnings));
    }

    [Fact]
    public void An_asset_whose_init_fails_is_logged_as_an_error_and_stays_registered()
    {
        // The failing asset sorts first, so a registered AlphaSettings proves that the pass
        // continued.
        using var content = new ContainerContent()
            .Asset("a_prepared", "PreparedSettings", "\"fail\": true")
            .Asset("b_alpha", "AlphaSettings", "\"value\": 4");
        var host = content.Start();

        NVContainer.OnBeforeSceneLoadRuntimeMethod();

        var failed = NVContainer.Get<PreparedSettings>();
        // Get returns the asset whose Init failed and does not try Init again.
        Assert.Equal(1, failed.Inits);
        Assert.Equal(4, NVContainer.Get<AlphaSettings>().value);
        var error = Assert.Single(host.LogCapture.Errors);
        Assert.Contains("PreparedSettings", error);
        Assert.Contains("broken preparation", error);
    }
}
