/*
 * Checks ChefTap.Queue directly and through a dustbin, looking at the sound played, the marks
 * shown and whether the step runs. The constructor sets up the sound manager and a game in play
 * before any tap, and QueueSteps readies the kitchen so that a queued step waits until Arrive is
 * called. With a chef, a mark stays up until then; without one, the tap is refused on the spot.
 */
using System.Numerics;
using Pantrywick.Engine.Audio;
using Pantrywick.Engine.Core;
using Pantrywick.Game.Tests.Kitchen.Devices;
using QuarnProj;
using static Pantrywick.Game.Tests.Kitchen.Devices.SecondDevices;

namespace Pantrywick.Game.Tests.Kitchen;

/// <summary>The one tap path: what a tap shows and queues, with a chef and without one.</summary>
public sealed class ChefTapTests : IDisposable
{
    private readonly DeviceKitchen _k = new();

    public ChefTapTests()
    {
        new SceneObject("SoundManager").AddComponent<SoundManager>();
        new SceneObject("GameManager").AddComponent<GameManager>().gameState = GameState.GAMEPLAY;
        _k.Gameplay.gameplayState = GameplayState.PLAYING;
        QueueSteps(_k);
    }

    public void Dispose() => _k.Dispose();

    private static string[] Sounds() =>
        AudioPlayer.PlayingSounds.Where(s => s.IsPlaying && s.Clip.Name is "Tap" or "WrongAction").Select(s => s.Clip.Name).ToArray();

    // Without a chef the tap is answered at once and leaves no mark waiting for a chef who never comes.
    [Theory]
    [InlineData(true, true, "Tap")]
    [InlineData(true, false, null)]
    [InlineData(false, true, "WrongAction")]
    public void ATapMarksAndQueuesTheStepForTheChefAndIsRefusedWithoutOne(bool withChef, bool tapSound, string? sound)
    {
        var marker = Marker(new SceneObject("Target"));
        // Stays at -1 if the step never runs. A value of 0 shows that the mark was already gone
        // when the step began.
        var marksAtArrival = -1;
        var queued = ChefTap.Queue(withChef ? _k.Chef : null, marker, Vector3.Zero, () => marksAtArrival = marker.GetMarks(), tapSound);

        Assert.Equal(withChef, queued);
        Assert.Equal(sound == null ? Array.Empty<string>() : new[] { sound }, Sounds());
        Assert.Equal(withChef ? 1 : 0, marker.GetMarks());
        Arrive(_k);
        Assert.Equal(withChef ? 0 : -1, marksAtArrival);
        Assert.Equal(0, marker.GetMarks());
    }

    [Fact]
    public void ADeviceWithoutAnyChefRefusesTheTapAndShowsNoMark()
    {
        // The bin has to find its chef through the gameplay object, so clearing the player there
        // is enough to leave it without one.
        _k.Gameplay.player = null;
        var bin = new SceneObject("Bin").AddComponent<Dustbin>();
        bin.playerActionMarker = Marker(bin.SceneObject);

        bin.OnDustbinTap();

        Assert.Equal(new[] { "WrongAction" }, Sounds());
        Assert.Equal(0, bin.playerActionMarker.GetMarks());
    }
}
