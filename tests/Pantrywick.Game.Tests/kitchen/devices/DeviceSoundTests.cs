/*
 * Checks the sound player of a cooking device by listing the clips that sound after a start, a
 * wait and an end. The field initialiser builds the kitchen first; the constructor then adds the
 * sound and game managers and puts both game and level into active play. Each test picks a sound
 * type and drives the player directly, while Frames moves time past the start clip to the working
 * loop.
 */
using Pantrywick.Engine.Audio;
using Pantrywick.Engine.Core;
using QuarnProj;
using static Pantrywick.Game.Tests.Kitchen.Devices.SecondDevices;

namespace Pantrywick.Game.Tests.Kitchen.Devices;

public sealed class DeviceSoundTests : IDisposable
{
    private readonly DeviceKitchen _k = new();
    private readonly CookingDeviceSoundPlayer _player;

    public DeviceSoundTests()
    {
        new SceneObject("SoundManager").AddComponent<SoundManager>();
        new SceneObject("GameManager").AddComponent<GameManager>().gameState = GameState.GAMEPLAY;
        _k.Gameplay.gameplayState = GameplayState.PLAYING;
        _player = new SceneObject("Device").AddComponent<CookingDeviceSoundPlayer>();
    }

    public void Dispose() => _k.Dispose();

    /// <summary>
    /// Counts only clips still playing whose name begins with Cooking, plus Chicken, which lacks
    /// that prefix; other sounds do not disturb the comparison.
    /// </summary>
    private static string[] Playing() => AudioPlayer.PlayingSounds.Where(s => s.IsPlaying && (s.Clip.Name.StartsWith("Cooking", StringComparison.Ordinal) || s.Clip.Name == "Chicken")).Select(s => s.Clip.Name).ToArray();

    // What sounds after the start, once the start sound is over, and after the end.
    [Theory]
    [InlineData(CookingDeviceSoundType.Drink, "CookingDrinkStart", "CookingDrinkWork", "CookingDrinkEnd")]
    [InlineData(CookingDeviceSoundType.Chicken, "Chicken", "", "")]
    [InlineData(CookingDeviceSoundType.Freezer, "", "CookingFreezerWorking", "CookingFreezerEnd")]
    public void ADeviceSoundsItsStartThenItsWorkingLoopThenItsEnd(CookingDeviceSoundType type, string start, string working, string end)
    {
        _player.cookingDeviceSoundType = type;
        _player.OnPlayCookingStartSound();
        // The freezer has no start clip, so its working loop is expected at once; an empty name
        // stands for silence.
        Assert.Equal(start.Length > 0 ? new[] { start } : working.Length > 0 ? new[] { working } : Array.Empty<string>(), Playing());
        Frames(_k, 1.5f);
        Assert.Equal(working.Length > 0 ? new[] { working } : Array.Empty<string>(), Playing());
        _player.OnPlayCookingEndSound();
        Assert.Equal(end.Length > 0 ? new[] { end } : Array.Empty<string>(), Playing());
    }

    [Fact]
    public void AnEndBeforeTheStartSoundIsOverDropsThePendingLoop()
    {
        _player.cookingDeviceSoundType = CookingDeviceSoundType.Drink;
        _player.OnPlayCookingStartSound();
        _player.OnPlayCookingEndSound();
        // Long enough for the loop to have begun had the end not cancelled it.
        Frames(_k, 1.5f);
        Assert.DoesNotContain("CookingDrinkWork", Playing());
    }

    [Fact]
    public void ASecondStartStopsTheFirstRunsSoundAndItsPendingLoop()
    {
        _player.cookingDeviceSoundType = CookingDeviceSoundType.Drink;
        _player.OnPlayCookingStartSound();
        // A quarter second is one step, so the second start falls while the first start clip still
        // sounds.
        Frames(_k, 0.25f);
        _player.OnPlayCookingStartSound();
        Assert.Equal(new[] { "CookingDrinkStart" }, Playing());
        Frames(_k, 1.5f);
        Assert.Equal(new[] { "CookingDrinkWork" }, Playing());
        _player.OnPlayCookingEndSound();
        Assert.Equal(new[] { "CookingDrinkEnd" }, Playing());
    }

    [Fact]
    public void APauseSilencesTheRunningSoundAndTheResumeRestoresItsVolume()
    {
        _player.cookingDeviceSoundType = CookingDeviceSoundType.Topping;
        _player.OnPlayCookingStartSound();
        Frames(_k, 1f);
        var loop = _player.currentRunningAudio!;
        Assert.Equal("CookingToppingWork", loop.Clip.Name);
        var volume = loop.Volume;

        EventManager.RaiseOnGamePause(true);
        // A pause mutes rather than stops, so the same sound object carries on and gets its
        // earlier volume back.
        Assert.True(loop.IsPlaying);
        Assert.Equal(0f, loop.Volume);
        EventManager.RaiseOnGamePause(false);
        Assert.Equal(volume, loop.Volume);

        // Outside active play nothing starts.
        _k.Gameplay.gameplayState = GameplayState.PAUSED;
        _player.OnPlayCookingEndSound();
        Assert.Equal(new[] { "CookingToppingWork" }, Playing());
    }
}
