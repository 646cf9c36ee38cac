/*
 * Checks how the SDK's configuration objects are read from JSON files. Each test has its own
 * temporary folder and a world whose resource store reads from it; it writes an asset with Write
 * and then reads it through the type's static Instance. Loading happens on that access, so the
 * file has to be written first. The cases cover missing, malformed and partial assets as well as
 * the JSON made from the login settings.
 */
using System.Text.Json;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Resources;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Tests;

public sealed class SdkConfigTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the fresh GUID keeps tests from
    /// seeing one another's assets.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "bubbles-sdk-assets", Guid.NewGuid().ToString("N"));
    private readonly SdkWorld sdk;

    public SdkConfigTests()
    {
        Directory.CreateDirectory(folder);
        sdk = new SdkWorld(new ResourceStore(folder));
    }

    public void Dispose()
    {
        // The world that reads from the folder goes first, then the folder with whatever the test
        // wrote.
        sdk.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_type_the_configuration_does_not_list_gives_nothing()
    {
        // The entry leaves out sortingLayer, so the "Default" expected below comes from the type
        // and not from the file.
        Write("SDKResConfig", """{"uiConfig": [{"type": "Slot", "view": "OvSlotView", "sortingOrder": 3}], "audioConfig": []}""");

        var res = SDKResConfig.Instance!;
        Assert.Null(res.GetUIConfig(SceneType.Balance));
        var slot = res.GetUIConfig(SceneType.Slot)!;
        Assert.Equal(("OvSlotView", "Default", 3), (slot.view, slot.sortingLayer, slot.sortingOrder));
    }

    [Fact]
    public void Version_always_reads_the_sdk_version_whatever_the_asset_stored()
    {
        Write("SDKConfig_Android", """{"SDK_VERSION": "0.0.1", "serverHost": "http://x"}""");

        Assert.Equal("1.2.7", SDKConfig.Instance!.SDK_VERSION);
    }

    [Theory]
    [InlineData("SDKConfig_Android", "请先配置: OvSDK -> 数据配置(Android)")]
    [InlineData("SDKResConfig", "请先配置: OvSDK -> 资源配置")]
    [InlineData("SDKExtendsResConfig", "请先配置: OvSDK -> 拓展资源配置")]
    public void A_missing_asset_is_reported_and_loaded_on_a_later_access_once_it_is_there(string resource, string message)
    {
        // The failed load must not be remembered: this access gives null and logs one error, and
        // the access after Write has to find the file.
        Assert.Null(Load(resource));
        Assert.Equal(1, sdk.Logs.Count(LogLevel.Error, message));

        Write(resource, "{}");
        Assert.NotNull(Load(resource));
    }

    [Fact]
    public void A_malformed_asset_is_an_error_not_a_crash_and_null_members_count_as_left_out()
    {
        // A text where a boolean belongs rejects the whole asset: Instance is null, not an object
        // filled in part.
        Write("SDKConfig_Android", """{"loginConfig": {"isDebug": "yes"}}""");
        Assert.Null(SDKConfig.Instance);
        Assert.Equal(1, sdk.Logs.Count(LogLevel.Error, "SDKConfig_Android"));

        // Explicit nulls keep the members' defaults, so loginConfig still exists with isDebug true
        // and currencyConfig is an empty collection. This load also shows that the malformed
        // attempt before it was not cached.
        Write("SDKConfig_Android", """{"loginConfig": null, "currencyConfig": null, "sceneCfg": null}""");
        var config = SDKConfig.Instance!;
        Assert.True(config.loginConfig.isDebug);
        Assert.Empty(config.currencyConfig);
    }

    [Fact]
    public void Login_settings_reach_the_host_as_json_with_the_keys_in_order()
    {
        var json = new LoginConfig().ToJson();

        using var doc = JsonDocument.Parse(json);
        // EnumerateObject yields keys in document order and Equal compares sequences, so
        // reordering the members of LoginConfig breaks this test even if the values stay the same.
        Assert.Equal(
            ["appleAppID", "waitForATTTimeout", "is_AppKey", "applovinConfig", "ascribeKey", "isDebug", "channel", "cversion",
             "prdid", "startFrom", "tag", "enableInnerTrack", "isOpenLog"],
            doc.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(["sdkKey", "rewardUnitId", "interUnitId"], doc.RootElement.GetProperty("applovinConfig").EnumerateObject().Select(p => p.Name));
        Assert.Equal(JsonValueKind.True, doc.RootElement.GetProperty("isDebug").ValueKind);
    }

    /// <summary>
    /// Reads Instance anew on each call, which is what lets the missing-asset test try twice. A
    /// name not listed falls through to SDKCommonResConfig.
    /// </summary>
    private static object? Load(string resource) => resource switch
    {
        "SDKConfig_Android" => SDKConfig.Instance,
        "SDKResConfig" => SDKResConfig.Instance,
        "SDKExtendsResConfig" => SDKExtendsResConfig.Instance,
        _ => SDKCommonResConfig.Instance,
    };

    private void Write(string resource, string json) => File.WriteAllText(Path.Combine(folder, resource + ".json"), json);
}
