/*
 * Checks how stored JSON settings become SDK objects, from the committed files to broken ones.
 * Good settings must load without a warning, and bad ones must end in the log, not in an
 * exception. Tests of broken files build a second fixture with the manager's settings replaced; it
 * resets the process state the class's own fixture shares, so such tests work only with the inner
 * one.
 */
using System.Text.Json;
using CritterCurls.Engine.Services;
using Tarvik.Ads;
using Tarvik;

namespace CritterCurls.Game.Tests.Sdk;

[Collection(TarvikCollection.Name)]
public sealed class SettingsTests : IDisposable
{
    private readonly SdkFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_committed_settings_build_both_stored_objects_without_a_warning()
    {
        // Builds straight from the stored object, without the managers' Init, so the warnings
        // counted below come from loading and instantiating alone.
        var manager = _fixture.Engine.Instantiate(_fixture.Engine.Resources.LoadObject(TarvikManager.StoredPath)!);
        var extra = _fixture.Engine.Instantiate(_fixture.Engine.Resources.LoadObject(Tarvik.Extra.TarvikExtra.StoredPath)!);

        Assert.Equal(4, manager.Components.Count);
        Assert.True(manager.GetComponent<TarvikManager>()!.m_isTesting);
        Assert.True(extra.GetComponent<Tarvik.Extra.TarvikExtra>()!.m_requestPermissionGAID);
        Assert.Empty(_fixture.Log.Warnings);
    }

    [Fact]
    public void Bad_settings_are_skipped_with_a_warning_that_names_the_field_but_never_the_value()
    {
        // A bare component is enough, because the settings are applied to it directly and no file
        // is read.
        var manager = _fixture.Engine.CreateObject("m").AddComponent<Manager>();
        using var json = JsonDocument.Parse("""
            { "m_isTesting": "yes-secret", "m_tarvikAdsToken": 17, "m_noSuchField": 1, "m_bannerGravity": "TopLeft",
              "m_tarvikAdsAccountId": { "value": "acc-9", "environment": "CRITTERCURLS_UNSET_FOR_TESTS" } }
            """);

        SettingsJson.Apply(manager, json.RootElement, _fixture.Log, "m");

        Assert.Equal(BannerGravity.TopLeft, manager.m_bannerGravity);
        // The named environment variable is expected to be unset, so the value written beside it
        // is used.
        Assert.Equal("acc-9", manager.m_tarvikAdsAccountId.Reveal());
        // The text form hides the value, so it can't slip into a log; only Reveal gives it out.
        Assert.Equal("(hidden)", manager.m_tarvikAdsAccountId.ToString());
        // One each for the text in a boolean field, the number given as a token and the unknown
        // field. The gravity and the account id are valid and add none.
        Assert.Equal(3, _fixture.Log.Warnings.Count());
        Assert.All(_fixture.Log.Warnings, w => Assert.DoesNotContain("secret", w, StringComparison.Ordinal));
        Assert.Contains(_fixture.Log.Warnings, w => w.Contains("m_noSuchField", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row breaks the expected shape at another level: the component entry, its type, its
    /// fields, the component list or the root.
    /// </summary>
    [Theory]
    [InlineData("""{ "components": [ 1 ] }""")]
    [InlineData("""{ "components": [ { "type": 5 } ] }""")]
    [InlineData("""{ "components": [ { "type": "Tarvik.Ads.Nowhere[, x" } ] }""")]
    [InlineData("""{ "components": [ { "type": "Tarvik.Ads.TarvikManager", "fields": 3 } ] }""")]
    [InlineData("""{ "components": [ { "type": "Tarvik.Extra.TarvikExtra", "fields": { "mDel_onCheckPermissionCamera": {}, "mc_platform": { "mc_IClient": {} } } } ] }""")]
    [InlineData("""{ "components": { "type": "Tarvik.Ads.TarvikManager" } }""")]
    [InlineData("""[ "components" ]""")]
    public void A_malformed_settings_file_costs_warnings_never_an_exception(string settings)
    {
        using var fixture = new SdkFixture(managerSettings: settings);

        TarvikManager.Init(fixture.Engine);

        // Either a warning or an error entry will do, since the rows fail at different stages.
        Assert.NotEmpty(fixture.Log.Warnings.Concat(fixture.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message)));
    }

    /// <summary>
    /// A misspelt type costs one warning and one error, JSON that breaks off costs one warning and
    /// no error.
    /// </summary>
    [Theory]
    [InlineData("""{ "components": [ { "type": "Tarvik.Ads.TarvikManagr" } ] }""", 1, 1)]
    [InlineData("""{ "components": [ { "type": "Tarvik.Ads.TarvikManager" """, 1, 0)]
    public void A_manager_that_cannot_be_made_is_told_of_once_however_often_the_scenes_ask_for_it(string settings, int warnings, int errors)
    {
        using var fixture = new SdkFixture(managerSettings: settings);

        // Init fails each time, yet the log must hold no more than one attempt's messages.
        for (var scene = 0; scene < 3; scene++)
        {
            Assert.False(TarvikManager.Init(fixture.Engine));
        }

        Assert.Equal(warnings, fixture.Log.Warnings.Count());
        Assert.Equal(errors, fixture.Log.Entries.Count(e => e.Level == LogLevel.Error));
    }
}
