/*
 * Checks the title data that ships with the game and how the local backend publishes it. The seed
 * file is read into key and value texts, and the backend puts a key into its store only where the
 * store has no value yet, so a value set by an operator survives. A seed file that cannot be
 * parsed logs an error naming its path and yields no entries.
 */
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Serialization;
using QuarnProj;

namespace Pantrywick.Game.Tests.Engagement.Mails;

/// <summary>The title data the local backend publishes with the game: the sample mails, published once, and a broken file.</summary>
public sealed class PublishedMailsTests : IDisposable
{
    private readonly MailRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TheShippedSamplesHoldAGiftAMailForAnotherAccountAndALetterWithThePlayerNamePlaceholder()
    {
        var seed = LocalTitleDataSeed.Load(LocalTitleDataSeed.DefaultPath);
        Assert.True(Json.TryDeserialize<SystemMailsData>(seed[SystemMailsManager.TitleDataKey], out var published, out var error), error);

        var mails = published!.systemMails;
        Assert.Equal(3, mails.Count);
        // ReadUtc gives null for a text it cannot read, so this catches a badly written arrival
        // date in the shipped file.
        Assert.All(mails, m => Assert.True(SystemMail.ReadUtc(m.mailArrivalTime).HasValue, m.uniqueSystemMailID));
        // The gift must carry no condition at all, or some accounts would not receive it.
        Assert.Contains(mails, m => m.HasRewardAttachments && m.systemMailConditions.systemMailConditionTypes.Count == 0);
        Assert.Contains(mails, m => m.systemMailConditions.HasUserIdCondition);
        Assert.Contains(mails, m => m.mailBody.Contains("{PlayerName}", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBackendPublishesEachShippedKeyOnceAndAnOperatorsLaterValueStands()
    {
        // This second backend uses the rig's store but has its own seed, so what it publishes can
        // be seen through the rig.
        var backend = new LocalPlayFabBackend(_rig.Accounts.Settings, _rig.Accounts.Backend.Store)
        {
            TitleDataSeed = new Dictionary<string, string> { ["SystemMails"] = "{\"systemMails\":[]}", ["Other"] = "shipped" },
        };
        // The operator's value has to be in the store before the title data is requested, because
        // that is the conflict under test.
        _rig.PublishText("{\"systemMails\":[{\"uniqueSystemMailID\":\"operator\"}]}");
        _rig.Accounts.SignIn("ann");
        // The sign-in went through the rig's backend, so its authentication context is copied for
        // the second backend to make the request as the same player.
        backend.AuthenticationContext.CopyFrom(_rig.Accounts.Backend.AuthenticationContext);

        var (result, failure) = _rig.Accounts.Await<GetTitleDataResult>(backend.GetTitleData);

        Assert.Null(failure);
        Assert.Equal("shipped", result!.Data["Other"]);
        Assert.Contains("operator", result.Data["SystemMails"], StringComparison.Ordinal);
        // Reading the store shows that the seed value was saved there and not merely added to the
        // answer.
        Assert.Equal("shipped", _rig.Accounts.Backend.Store.Snapshot().TitleData["Other"]);
    }

    [Fact]
    public void ABrokenTitleDataFileIsReportedByNameAndPublishesNothing()
    {
        var path = Path.Combine(_rig.Game.Platform.DataFolder, LocalTitleDataSeed.FileName);
        File.WriteAllText(path, "{\"SystemMails\": ");
        _rig.Game.Host.ExpectError(path);

        Assert.Empty(LocalTitleDataSeed.Load(path));
        Assert.Contains(_rig.Game.Host.Logs(LogLevel.Error), l => l.Contains(path, StringComparison.Ordinal));
    }
}
