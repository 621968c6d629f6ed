using QuarnProj;
using Pantrywick.Engine.Core;

namespace Pantrywick.Game.Tests.Profile;

/// <summary>The shipped bad-word lists compile (a pattern that does not logs an error, which fails the test), refuse disguised bad words and let ordinary kitchen names through.</summary>
public sealed class ShippedProfanityListsTests : IDisposable
{
    private readonly GameTestHost _host = new();
    private readonly ProfanityCheckManager _check;

    public ShippedProfanityListsTests()
    {
        using (Runtime.BeginBuild())
        {
            _check = new SceneObject("ProfanityCheckManager").AddComponent<ProfanityCheckManager>();
            (_check.regexSources, _check.directSources) = ProfanityCheckManager.ShippedSources();
        }
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Fuuuck", true)]
    [InlineData("f.u.c.k", true)]
    [InlineData("Sh1t Chef", true)]
    [InlineData("bullshit", true)]
    [InlineData("WANKER99", true)]
    [InlineData("Cocktail Queen", false)]
    [InlineData("Peacock Pie", false)]
    [InlineData("Shiitake Sam", false)]
    [InlineData("Scunthorpe", false)]
    [InlineData("Parsec", false)]
    [InlineData("Class Act", false)]
    [InlineData("Flame Retardant", false)]
    [InlineData("Mira", false)]
    public void TheShippedListsRefuseBadWordsAndPassOrdinaryNames(string name, bool bad)
    {
        Assert.Equal(bad, _check.IsBadWord(name));
    }
}
