/*
 * Checks when the start screen's hidden developer menu exists, opens and forgets its entry. Each
 * test launches the whole game through DevProfileRun under one profile, then feeds corners to the
 * single KeySequenceDetector, by screen taps or by calling its click handler. The outcome is read
 * from the panel, the static success flag and the detector's entry list. The launch has to come
 * first, because Panel and Detector look up live objects each time they are used.
 */
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using Pantrywick.Game.Tests.Shell;
using QuarnProj;

namespace Pantrywick.Game.Tests.Tools.Debug;

/// <summary>The start screen's hidden developer menu: its corner blocks, its conditions, and its absence in production.</summary>
public sealed class DeveloperMenuTests : IDisposable
{
    private readonly SaveTestScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private static PlayLevelSetView Panel => HomeUIManager.Instance!.panelPlayLevelSetView!;

    /// <summary>
    /// Null when the scene has no detector, which the production test expects, while a second
    /// detector would make SingleOrDefault throw. Inactive objects are searched too, so a merely
    /// hidden detector still counts as present.
    /// </summary>
    private static KeySequenceDetector? Detector => SceneObject.FindObjectsOfType<KeySequenceDetector>(includeInactive: true).SingleOrDefault();

    /// <summary>Taps the corner buttons as a person does, through the screen.</summary>
    private void TapCorners(params SequenceKeyType[] corners)
    {
        foreach (var corner in corners)
        {
            // Buttons are found by name, the word Corner plus the enum name, so TL is looked up as
            // CornerTL. Renaming either side makes this lookup fail.
            var button = Detector!.SceneObject.Transform.Find("Corner" + corner)!.SceneObject.GetComponent<Button>()!;
            UiTap.Tap(button);
            _scope.Game.Host.RunFrames(2);
        }
    }

    private static readonly SequenceKeyType[] Right = KeySequence.Shipped().sequenceKey.ToArray();

    [Fact]
    public void AProductionRunHasNoCornersAndNoPanelEvenWithTheRemoteSwitchOn()
    {
        DevProfileRun.Launch(_scope, DevelopmentProfileType.PRODUCTION);
        // With the remote switch on, only the profile can be the reason that the corners and the
        // panel are missing.
        AnalyticsManager.GetRemoteConfig<SystemStates>()!.isProductionBuildLevelSetOn = true;

        Assert.Null(Detector);
        Assert.DoesNotContain(SceneObject.FindObjectsOfType<Button>(includeInactive: true), b => b.SceneObject.Name.StartsWith("Corner", StringComparison.Ordinal));
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.False(KeySequenceDetector.isKeySequenceSuccessfull);
    }

    [Fact]
    public void TheTestProfileOpensThePanelByItselfOnceTheStartScreenIsReady()
    {
        DevProfileRun.Launch(_scope, DevelopmentProfileType.TEST);

        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.Equal("1", Panel.levelIdField!.Text);
        Assert.StartsWith(PlayLevelSetView.VersionPrefix, Panel.versionNumberText!.Value);
    }

    [Fact]
    public void TapsAreJudgedInBlocksOfTheSequencesLength()
    {
        DevProfileRun.Launch(_scope, DevelopmentProfileType.PRODUCTION_TEST);
        Assert.False(Panel.SceneObject.ActiveSelf);

        // Three right taps and a wrong fourth open nothing and clear the entry.
        TapCorners(Right[0], Right[1], Right[2]);
        Assert.Equal(3, Detector!.sequenceKeyTypes.Count);
        TapCorners(Right[0]);
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.Empty(Detector.sequenceKeyTypes);

        // A wrong first tap: the entry starts again only once its block is full.
        TapCorners(Right[1], Right[0], Right[1], Right[2]);
        // The first three right corners were all in that block, but one place late: the position
        // within the block decides, not the latest taps.
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.Empty(Detector.sequenceKeyTypes);

        TapCorners(Right);
        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.True(CommonUIManger.Instance!.reporter!.ActiveSelf);
        Assert.True(KeySequenceDetector.isKeySequenceSuccessfull);
        Assert.Empty(Detector.sequenceKeyTypes);
    }

    [Fact]
    public void TheRightSequenceWithTheRemoteSwitchOffOpensNothingAndStillClears()
    {
        DevProfileRun.Launch(_scope, DevelopmentProfileType.PRODUCTION_TEST);
        AnalyticsManager.GetRemoteConfig<SystemStates>()!.isProductionBuildLevelSetOn = false;

        foreach (var corner in Right)
        {
            // Calls the handler's int overload directly, without the screen; the start-up test
            // below uses the overload that takes the enum.
            Detector!.OnButtonClick_KeySequence((int)corner);
        }

        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.False(KeySequenceDetector.isKeySequenceSuccessfull);
        Assert.Empty(Detector!.sequenceKeyTypes);
    }

    [Fact]
    public void TheRightSequenceBeforeStartUpIsOverOpensNothingAndStillClears()
    {
        // This condition ends the launch as soon as the detector and the home UI exist; the next
        // line proves that start-up is still going on.
        DevProfileRun.Launch(_scope, DevelopmentProfileType.PRODUCTION_TEST, () => Detector != null && HomeUIManager.Instance != null);
        Assert.False(StartedGame.PlayShown());

        foreach (var corner in Right)
        {
            Detector!.OnButtonClick_KeySequence(corner);
        }

        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.False(KeySequenceDetector.isKeySequenceSuccessfull);
        Assert.Empty(Detector!.sequenceKeyTypes);
    }

    /// <summary>
    /// Besides the swapped order, the cases hold one entry that is too short and one that begins
    /// right but runs on, so a prefix match in either direction would fail.
    /// </summary>
    [Theory]
    [InlineData(new[] { SequenceKeyType.TL, SequenceKeyType.TR }, true)]
    [InlineData(new[] { SequenceKeyType.TR, SequenceKeyType.TL }, false)]
    [InlineData(new[] { SequenceKeyType.TL }, false)]
    [InlineData(new[] { SequenceKeyType.TL, SequenceKeyType.TR, SequenceKeyType.TR }, false)]
    public void ASequenceIsEqualOnlyWithTheSameCornersInTheSameOrder(SequenceKeyType[] typed, bool equal)
    {
        var sequence = new KeySequence { sequenceKey = { SequenceKeyType.TL, SequenceKeyType.TR } };
        Assert.Equal(equal, sequence.IsKeyEqual(typed.ToList()));
    }
}
