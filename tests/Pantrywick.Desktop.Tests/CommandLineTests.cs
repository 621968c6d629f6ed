/*
 * Starts the game through GameProcess with a given command line and checks the exit code and the
 * stream that carries the text: a refused option gives 2 and a message on stderr, while --help
 * gives 0 and the option list on stdout.
 */
namespace Pantrywick.Desktop.Tests;

/// <summary>Bad options are refused before any window opens.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// Attribute arguments must be compile-time constants, so a row that needs a real path carries
    /// this marker and the test swaps it at run time.
    /// </summary>
    private const string TempFolder = "<temp folder>";

    [Theory]
    [InlineData("unknown option \"--bogus\"", "--bogus")]
    [InlineData("--size expects WIDTHxHEIGHT", "--size", "big")]
    [InlineData("--frames expects a positive whole number", "--frames", "-3")]
    [InlineData("--seed expects a whole number", "--seed", "abc")]
    [InlineData("--data-dir needs a value", "--data-dir")]
    [InlineData("--screenshot needs --frames", "--screenshot", "x.png")]
    [InlineData("--profile expects TEST, PRODUCTION or PRODUCTION_TEST, not \"STAGING\"", "--profile", "STAGING")]
    [InlineData("--profile needs a value", "--profile")]
    [InlineData("--scene \"Nowhere\" is not a scene", "--scene", "Nowhere", "--data-dir", TempFolder)]
    public void BadOptionsGetAClearMessageAndExitCode2(string message, params string[] args)
    {
        // A folder of its own per run: the data folder is locked while a game uses it.
        var folder = Path.Combine(Path.GetTempPath(), "pantrywick-cli-" + Guid.NewGuid().ToString("N"));
        // Only an argument equal to the whole marker is swapped; the folder is named here, not
        // created.
        args = Array.ConvertAll(args, a => a == TempFolder ? folder : a);
        var run = GameProcess.Run(false, null, args);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.Stderr);
    }

    [Fact]
    public void HelpListsTheOptions()
    {
        var run = GameProcess.Run(false, null, "--help");
        Assert.Equal(0, run.ExitCode);
        // An option missing from this list, such as --scene, is not checked.
        foreach (var option in new[] { "--data-dir", "--size", "--fullscreen", "--frames", "--screenshot", "--seed", "--profile" })
        {
            Assert.Contains(option, run.Stdout);
        }
    }
}
