/*
 * Sets names through the profile manager and checks the result, the toast, the stored name and the
 * custom-name flag. The bad-word check draws on two texts: one regular expression per line, and a
 * list of plain words split at spaces and line ends. In both, a # starts a comment.
 */
using Pantrywick.Engine.Diagnostics;
using QuarnProj;

namespace Pantrywick.Game.Tests.Profile;

/// <summary>The name rules with their toasts, and the bad-word lists as they are read and matched.</summary>
public sealed class NameRulesTests : IDisposable
{
    private const string Patterns = "# names we refuse\r\n(?i)grumble\r\n#only a comment\r\n\r\nsnark  # trailing comment\r\n([unclosed\r\n";
    private const string Words = "plumtart BISCUIT # sweet\nhex\r\n";

    private readonly ProfileRig _rig = new(Patterns, Words);

    public NameRulesTests()
    {
        _rig.Ui.Host.ExpectError("patterns.txt line 6");
        _rig.UseCatalogue();
        // Gives a refused name something to leave untouched.
        ProfileRig.Profile.mainPlayerName = "Before";
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Twenty letters pass and 21 do not. The 25 digits break two rules and get the length toast,
    /// so length is judged before the need for a letter. Letters of any script count, and
    /// surrounding spaces are stored as typed. "GrumbleCake" meets a pattern, "MegaBiscuitFan" a
    /// listed word.
    /// </summary>
    [Theory]
    [InlineData("", false, "Player Name Cannot Be Empty.")]
    [InlineData("12345", false, "Player Name Must Include At Least One Character.")]
    [InlineData("  -- 7 --  ", false, "Player Name Must Include At Least One Character.")]
    [InlineData("Abcdefghijklmnopqrst", true, "Player Name Set Successfully.")]
    [InlineData("Abcdefghijklmnopqrstu", false, "Player Name Cannot Exceed 20 Characters.")]
    [InlineData("1234567890123456789012345", false, "Player Name Cannot Exceed 20 Characters.")]
    [InlineData("A", true, "Player Name Set Successfully.")]
    [InlineData("Жанна", true, "Player Name Set Successfully.")]
    [InlineData("  Mira  ", true, "Player Name Set Successfully.")]
    [InlineData("GrumbleCake", false, "Player Name Cannot Contain Bad Words.")]
    [InlineData("MegaBiscuitFan", false, "Player Name Cannot Contain Bad Words.")]
    public void ANameIsStoredAsTypedOnlyWhenItPassesEveryRuleAndEachOutcomeIsToasted(string name, bool accepted, string toast)
    {
        var result = _rig.Manager.SetPlayerName(name);

        Assert.Equal(accepted, result);
        Assert.Equal(toast, _rig.LastToast());
        Assert.Equal(accepted ? name : "Before", ProfileRig.Profile.mainPlayerName);
        Assert.Equal(accepted, ProfileRig.Profile.isCustomSetPlayerName);
    }

    [Fact]
    public void PatternLinesAreTrimmedCommentsAndEmptyLinesDroppedAndABrokenPatternIsSkippedWithItsLineNamed()
    {
        var check = _rig.Profanity;

        // The block list holds patterns alone, without the plain words. The (?i) prefix stays, as
        // it is part of the expression.
        Assert.Equal(new[] { "(?i)grumble", "snark" }, check.blockList);
        Assert.Contains(_rig.Ui.Host.Logs(LogLevel.Error), l => l.Contains("patterns.txt line 6") && l.Contains("([unclosed"));
        Assert.True(check.IsBadWord("so snark"));
        Assert.False(check.IsBadWord("Mira"));
    }

    /// <summary>
    /// The listed word must occur within the name, not the reverse: "Plum" is only a part of
    /// "plumtart" and passes, while "TheHexer" contains "hex" and is refused.
    /// </summary>
    [Theory]
    [InlineData("Plum", false)]
    [InlineData("He", false)]
    [InlineData("BisCuiTs", true)]
    [InlineData("TheHexer", true)]
    [InlineData("xPLUMTARTx", true)]
    public void EachListedWordIsLookedForInTheNameInAnyLetterCase(string name, bool bad) =>
        Assert.Equal(bad, _rig.Profanity.IsBadWord(name));
}
