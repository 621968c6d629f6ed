/*
 * Checks how LocalBackendSettings.Load layers JSON files: a value in the second path replaces the
 * one from the first, key by key, and a bad second file is reported without losing what the first
 * one gave. Two tests write their files through Write into the data folder of the test's own
 * GameTestHost; the last reads the settings in the asset folder.
 */
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Account;

public sealed class LocalBackendSettingsTests : IDisposable
{
    private readonly GameTestHost _game = new();

    public void Dispose() => _game.Dispose();

    private string Write(string name, string text)
    {
        var path = Path.Combine(_game.Platform.DataFolder, name);
        Directory.CreateDirectory(_game.Platform.DataFolder);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void AProfilesOwnFileOverridesTheShippedValuesMemberByMember()
    {
        // Only answerDelaySeconds stands in both files, so 0.3 gives way to 8 while PW01 and 5
        // come through from the first.
        var shipped = Write("shipped.json", "{\"answerDelaySeconds\":0.3,\"titleId\":\"PW01\",\"loginTimeOutSeconds\":5}");
        var own = Write("own.json", "{\"offline\":true,\"answerDelaySeconds\":8}");

        var settings = LocalBackendSettings.Load(shipped, own);

        Assert.True(settings.offline);
        Assert.Equal(8f, settings.answerDelaySeconds);
        Assert.Equal("PW01", settings.titleId);
        Assert.Equal(5f, settings.loginTimeOutSeconds);
    }

    [Theory]
    [InlineData("{\"offline\":", "could not be read")]
    [InlineData("{\"answerDelaySeconds\":\"slow\"}", "\"answerDelaySeconds\" is not a Single")]
    public void ABrokenOverrideIsNamedAndLeavesTheValuesBeforeIt(string text, string message)
    {
        var shipped = Write("shipped.json", "{\"answerDelaySeconds\":0.3}");
        var own = Write("own.json", text);
        // Announced before Load runs, because the error naming this path is logged during the
        // call.
        _game.Host.ExpectError(own);

        var settings = LocalBackendSettings.Load(shipped, own);

        Assert.Equal(0.3f, settings.answerDelaySeconds);
        Assert.Contains(_game.Host.Messages, m => m.Message.Contains(own, StringComparison.Ordinal) && m.Message.Contains(message, StringComparison.Ordinal));
    }

    [Fact]
    public void TheShippedSettingsReadCleanly()
    {
        var settings = LocalBackendSettings.Load(Path.Combine(AssetPaths.Root, "data", LocalBackendSettings.FileName));

        Assert.Empty(_game.Host.UnexpectedErrors());
        Assert.Equal(5f, settings.loginTimeOutSeconds);
        // The key is Base64 text that must decode to exactly 32 bytes; malformed text would throw
        // here and fail the test too.
        Assert.Equal(32, Convert.FromBase64String(settings.protectedStoreKey).Length);
    }
}
