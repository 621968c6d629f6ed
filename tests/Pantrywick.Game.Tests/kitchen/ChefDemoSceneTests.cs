/*
 * Runs the chef's demo scene through simulated taps and checks the whole chain from tap to marker,
 * walk, animation and hands. The scene must be registered before it is loaded, and two frames run
 * before the test looks anything up. The crate comes first because it fills the hand that the
 * cloche then empties.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Scenes;
using Pantrywick.Engine.Skeletons;
using QuarnProj;

namespace Pantrywick.Game.Tests.Kitchen;

/// <summary>The chef's developer scene, headless: clicks on kitchen objects walk her there in the outfit she wears.</summary>
public sealed class ChefDemoSceneTests : IDisposable
{
    private readonly GameTestHost _game = new(0.25f);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Reads the main camera at the moment of the call, so it can only be used once the scene with
    /// its camera is loaded.
    /// </summary>
    private static Vector2 Screen(SceneObject obj) => Camera2D.Main!.WorldToScreenPoint(obj.Transform.Position);

    [Fact]
    public void AClickOnTheCrateWalksHerThereAndAHandFillsThenTheClocheTakesIt()
    {
        ChefDemoSceneBuilder.Register();
        SceneManager.LoadScene(ChefDemoSceneBuilder.SceneName);
        _game.Host.RunFrames(2);
        var chef = SceneObject.FindObjectOfType<BasePlayer>()!;
        var skeleton = chef.characterController!.skeletonAnimation!;
        Assert.Equal("idle", skeleton.AnimationState!.GetCurrent(0)!.Animation.Name);
        Assert.Equal("body", skeleton.Skeleton!.FindSlot("body")!.Attachment?.Name);

        InputSimulator.Tap(Screen(SceneObject.Find("Crate")!));
        _game.Host.RunFrames(2);
        Assert.Equal(1, SceneObject.Find("Crate Markers")!.GetComponent<PlayerActionMarker>()!.GetMarks());
        Assert.Equal("run", skeleton.AnimationState.GetCurrent(0)!.Animation.Name);
        _game.Host.RunUntil(() => chef.IsCarryingAnyDish(), 100);
        // The wait stops on the first frame with a dish in hand, so an exact position here shows
        // that the crate gives its item only after she has arrived.
        Assert.Equal(new Vector3(-6f, -3.9f, 0f), chef.Transform.Position);
        Assert.Equal("idle-right", skeleton.AnimationState.GetCurrent(0)!.Animation.Name);

        InputSimulator.Tap(Screen(SceneObject.Find("Cloche")!));
        _game.Host.RunUntil(() => !chef.IsCarryingAnyDish(), 100);
        Assert.Equal(new Vector3(6f, -3.9f, 0f), chef.Transform.Position);
        Assert.Empty(_game.Host.UnexpectedErrors());
    }
}
