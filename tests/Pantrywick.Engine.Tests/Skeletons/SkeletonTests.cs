/*
 * Checks skeletal animation from parsing the JSON description to drawing: the timing of
 * AnimationState tracks, the pose applied to a Skeleton, skins and attachments, and the world and
 * interface components. Most tests share the small doll parsed in the constructor. Those on the
 * bare classes follow one pattern, Update to move time and then Apply to write the pose into the
 * skeleton, while the component tests let the host's frames do it. Expected values come from the
 * keys in the doll's JSON and from the fixed frame step.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.Skeletons;
using Pantrywick.Engine.Testing;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Tests.Skeletons;

public sealed class SkeletonTests : IDisposable
{
    /// <summary>
    /// Seconds per frame. Quarters and eighths are exact in binary, so many times below can be
    /// compared without a tolerance.
    /// </summary>
    private const float Step = 0.25f;

    // root > arm (at x 10) > hand (at x 20 along the arm); two outfits with a hat and shoes each.
    private const string Json = """
    {
      "name": "doll", "pixelsPerUnit": 100,
      "bones": [
        { "name": "root" },
        { "name": "arm", "parent": "root", "x": 10 },
        { "name": "hand", "parent": "arm", "x": 20 }
      ],
      "slots": [
        { "name": "body", "bone": "root", "attachment": "body" },
        { "name": "hat", "bone": "arm", "attachment": "hat" },
        { "name": "shoes", "bone": "hand", "attachment": "shoes" }
      ],
      "skins": [
        { "name": "default", "attachments": [ { "slot": "body", "name": "body", "image": "test/body.png", "pivot": [5, 5] } ] },
        { "name": "red", "attachments": [
          { "slot": "hat", "name": "hat", "image": "test/hat-red.png" },
          { "slot": "shoes", "name": "shoes", "image": "test/shoes-red.png" } ] },
        { "name": "blue", "attachments": [
          { "slot": "hat", "name": "hat", "image": "test/hat-blue.png" },
          { "slot": "shoes", "name": "shoes", "image": "test/shoes-blue.png" },
          { "slot": "shoes", "name": "boots", "image": "test/boots-blue.png" } ] }
      ],
      "animations": [
        { "name": "raise", "bones": [ { "bone": "arm", "rotate": [[0, 0], [1, 90]] } ] },
        { "name": "step", "duration": 0.5, "bones": [ { "bone": "hand", "translate": [[0, 0, 0], [0.5, 0, 8]] } ],
          "slots": [ { "slot": "shoes", "attachment": [[0, "shoes"], [0.25, "boots"]], "color": [[0, "#FFFFFF"], [0.5, "#FFFFFF00"]] } ] },
        { "name": "wave", "bones": [ { "bone": "arm", "rotate": [[0, 0], [0.5, 30, "stepped"], [1, 0]] } ] }
      ]
    }
    """;

    private readonly TestHost _host = new(Step);
    private readonly SkeletonData _data;

    public SkeletonTests()
    {
        // Registers the pictures that the JSON names, at 10x10 px. The drawing tests derive their
        // corners from that size.
        foreach (var id in new[] { "test/body.png", "test/hat-red.png", "test/shoes-red.png", "test/hat-blue.png", "test/shoes-blue.png", "test/boots-blue.png" })
        {
            Textures.Register(id, 10, 10);
        }

        _data = SkeletonData.Parse(Json, "doll.json")!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Gives the id of the picture a slot shows, or null when the slot is empty. A slot name the
    /// skeleton lacks throws instead, so a typing mistake does not pass for an empty slot.
    /// </summary>
    private static string? Shown(Skeleton skeleton, string slot) => skeleton.FindSlot(slot)!.Attachment?.TextureId;

    [Fact]
    public void AnAnimationAddedWithADelayTakesOverAtThatTrackTimeCarryingTheRemainder()
    {
        var state = new AnimationState(_data);
        var raise = state.SetAnimation(0, "raise", false);
        var step = state.AddAnimation(0, "step", false, 0.625f);
        var started = new List<string>();
        // Attached after "raise" was set, so only later starts are recorded.
        state.Start += e => started.Add(e.Animation.Name);

        state.Update(0.5f);
        Assert.Same(raise, state.GetCurrent(0));
        Assert.Same(step, raise.Next);
        state.Update(0.25f);
        Assert.Same(step, state.GetCurrent(0));
        // 0.5 + 0.25 is 0.75 s on the first entry, 0.125 past the delay of 0.625. The new entry
        // starts with that remainder, so no time is lost at the switch.
        Assert.Equal(0.125f, step.TrackTime);
        Assert.Equal(["step"], started);

        // A delay of 0 or less counts from the end of the entry before it.
        var wave = state.AddAnimation(0, "wave", true, -0.125f);
        // "step" lasts 0.5 s, and 0.125 before its end is 0.375.
        Assert.Equal(0.375f, wave.Delay);
        state.Update(0.25f);
        Assert.Same(wave, state.GetCurrent(0));
        // "step" was at 0.125 and moves to 0.375, exactly the delay, so nothing is left over for
        // "wave".
        Assert.Equal(0f, wave.TrackTime);
    }

    [Fact]
    public void AddAnimationOnAnEmptyTrackWaitsItsDelayBeforeMoving()
    {
        var skeleton = new Skeleton(_data);
        var state = new AnimationState(_data);
        // There is no entry to wait for, so the delay runs from the moment of adding.
        var entry = state.AddAnimation(0, "raise", false, 0.5f);
        state.Update(0.25f);
        state.Apply(skeleton);
        Assert.Equal(0f, entry.TrackTime);
        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation);
        state.Update(0.5f);
        state.Apply(skeleton);
        // 0.75 s have passed in all and 0.5 s went on the delay. A quarter of the 1 s turn to 90°
        // is 22.5°.
        Assert.Equal(0.25f, entry.TrackTime, 5);
        Assert.Equal(22.5f, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Theory]
    [InlineData(false, 1, 90f)]
    [InlineData(true, 2, 45f)]
    public void ANonLoopingEntryHoldsItsLastPoseAndCompletesOnceWhileALoopCompletesEachPass(bool loop, int completions, float rotationAt2_5)
    {
        var skeleton = new Skeleton(_data);
        var state = new AnimationState(_data);
        var entry = state.SetAnimation(0, "raise", loop);
        var completed = 0;
        entry.Complete += _ => completed++;
        // Ten steps make 2.5 s of a 1 s animation. The loop ends a pass at 1 s and at 2 s and is
        // then halfway, at 45°; the other entry completes once and stays at 90°.
        for (var i = 0; i < 10; i++)
        {
            state.Update(Step);
            state.Apply(skeleton);
        }

        Assert.Equal(completions, completed);
        // Holds for the loop as well, although it is in the middle of its third pass.
        Assert.True(entry.IsComplete);
        Assert.Equal(rotationAt2_5, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void EntryStateAndComponentTimeScalesMultiply()
    {
        var obj = new SceneObject("Doll");
        var doll = obj.AddComponent<SkeletonAnimation>();
        // Creates the skeleton and the animation state at once, so the lines below can use them
        // before a frame has run.
        doll.SkeletonData = _data;
        doll.TimeScale = 2f;
        var entry = doll.AnimationState!.SetAnimation(0, "raise", false);
        entry.TimeScale = 0.5f;
        doll.AnimationState.TimeScale = 0.5f;

        // Two frames are 0.5 s, and the scales 2 × 0.5 × 0.5 make 0.5, so the track moves 0.25 s.
        _host.RunFrames(2);
        Assert.Equal(0.25f, entry.TrackTime, 5);
        Assert.Equal(22.5f, doll.Skeleton!.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void AnExternallyDrivenSkeletonMovesOnlyWhenAdvanced()
    {
        var doll = new SceneObject("Doll").AddComponent<SkeletonAnimation>();
        doll.SkeletonData = _data;
        // Frames no longer move the animation; the caller has to call Advance for the time and
        // then ApplyPose for the bones.
        doll.AutoUpdate = false;
        doll.AnimationState!.SetAnimation(0, "raise", true);
        _host.RunFrames(3);
        Assert.Equal(0f, doll.AnimationState.GetCurrent(0)!.TrackTime);

        doll.Advance(0.5f);
        doll.ApplyPose();
        var hand = doll.Skeleton!.FindBone("hand")!;
        // The arm turned 45°: the hand sits 20 along it from (10, 0).
        Assert.Equal(10f + (20f * MathF.Cos(MathF.PI / 4f)), hand.WorldPosition.X, 3);
        Assert.Equal(20f * MathF.Sin(MathF.PI / 4f), hand.WorldPosition.Y, 3);
    }

    [Fact]
    public void ACustomSkinCombinedFromNamedAttachmentsShowsTheRightPicturePerSlot()
    {
        var skeleton = new Skeleton(_data);
        Assert.Equal("test/body.png", Shown(skeleton, "body"));
        // The default skin has no hat, so the slot stays empty until another skin brings one.
        Assert.Null(Shown(skeleton, "hat"));

        var red = _data.FindSkin("red")!;
        var blue = _data.FindSkin("blue")!;
        var outfit = new Skin("New Custom Skin");
        // The skin is set while still empty and filled afterwards. The skeleton keeps this same
        // object, and SetSlotsToSetupPose below looks the attachments up again; without that call
        // the slots would not be refreshed from the filled skin.
        skeleton.SetSkin(outfit);
        outfit.AddSkin(red);
        // Replaces the shoes that came with the red skin. The hat stays red.
        Assert.True(outfit.CopyAttachment(blue, skeleton.FindSlotIndex("shoes"), "shoes"));
        // Blue has "boots" only for the shoes slot. The slot and the name must both match,
        // otherwise nothing is copied and the result is false.
        Assert.False(outfit.CopyAttachment(blue, skeleton.FindSlotIndex("hat"), "boots"));
        skeleton.SetSlotsToSetupPose();

        Assert.Equal("test/hat-red.png", Shown(skeleton, "hat"));
        Assert.Equal("test/shoes-blue.png", Shown(skeleton, "shoes"));
        // The outfit has no body, so that slot falls back to the default skin.
        Assert.Equal("test/body.png", Shown(skeleton, "body"));

        // A fresh empty skin takes the whole outfit off; the default skin stays.
        skeleton.SetSkin(new Skin("New Custom Skin"));
        Assert.Null(Shown(skeleton, "hat"));
        Assert.Equal("test/body.png", Shown(skeleton, "body"));

        Assert.True(skeleton.SetSkin("blue"));
        Assert.Equal("test/hat-blue.png", Shown(skeleton, "hat"));
        // An unknown skin name is answered with false.
        Assert.False(skeleton.SetSkin("green"));
    }

    [Fact]
    public void SlotKeysSwitchAttachmentsThroughTheSkinAndTintTheSlot()
    {
        var skeleton = new Skeleton(_data);
        skeleton.SetSkin("blue");
        var state = new AnimationState(_data);
        state.SetAnimation(0, "step", false);
        state.Update(0.25f);
        state.Apply(skeleton);

        // At 0.25 s the "boots" key has just been reached, and a key counts from its own time on.
        // The skin turns that name into its own picture.
        Assert.Equal("test/boots-blue.png", Shown(skeleton, "shoes"));
        // Halfway through 0.5 s, alpha is halfway from FF to 00 and the hand's y is halfway from 0
        // to 8.
        Assert.Equal(0.5f, skeleton.FindSlot("shoes")!.Color.A, 3);
        Assert.Equal(4f, skeleton.FindBone("hand")!.Y, 3);
    }

    [Fact]
    public void AReplacedAnimationLeavesItsBonesAtTheSetupPoseWhileClearingKeepsThePose()
    {
        var skeleton = new Skeleton(_data);
        var state = new AnimationState(_data);
        state.SetAnimation(0, "raise", false);
        state.Update(1f);
        state.Apply(skeleton);
        Assert.Equal(90f, skeleton.FindBone("arm")!.Rotation);

        state.SetAnimation(0, "step", false);
        state.Apply(skeleton);
        // "step" has no keys for the arm. Applying it puts the arm back to its setup rotation,
        // even though no time has passed since the change.
        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation);

        // On a second track, so "step" keeps playing on track 0 and both are listed below.
        state.SetAnimation(1, "wave", false);
        state.Update(0.5f);
        state.Apply(skeleton);
        // At 0.5 s "wave" is exactly on its 30° key.
        Assert.Equal(30f, skeleton.FindBone("arm")!.Rotation);
        Assert.Equal("step, wave", state.ToString());

        state.ClearTracks();
        state.Apply(skeleton);
        // With no entries left, Apply changes nothing and the bones stay where they were. Only
        // SetToSetupPose brings them back.
        Assert.Equal(30f, skeleton.FindBone("arm")!.Rotation);
        Assert.Equal("<none>", state.ToString());
        skeleton.SetToSetupPose();
        Assert.Equal(0f, skeleton.FindBone("arm")!.Rotation);
    }

    [Fact]
    public void DurationsAreKnownByNameAndAnUnknownAnimationIsReportedAndPlaysNothing()
    {
        Assert.Equal(1f, _data.GetAnimationDuration("raise"));
        Assert.Equal(0.5f, _data.GetAnimationDuration("step"));
        Assert.Equal(0f, _data.GetAnimationDuration("dance"));

        // Announced before the call that logs it, so that the host does not count it as
        // unexpected.
        _host.ExpectError("no animation 'dance'");
        var state = new AnimationState(_data);
        var entry = state.SetAnimation(0, "dance", true);
        // An unknown name still gives an entry, one with an animation of length 0, so callers can
        // set its properties without a null check.
        entry.TimeScale = 2f;
        state.Update(1f);
        Assert.Equal(0f, entry.Animation.Duration);
    }

    [Fact]
    public void TheWorldSkeletonDrawsItsSlotsInOrderWithItsSorting()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera2D>();
        camera.OrthographicSize = 3.6f;
        var doll = new SceneObject("Doll").AddComponent<SkeletonAnimation>();
        doll.InitialSkinName = "red";
        doll.SkeletonData = _data;
        doll.SortingOrder = 4;
        _host.RunFrame();

        // Keeps only the doll's items, since the list also holds the camera's. The pictures follow
        // the order of the slots in the JSON, not of the skin's attachments.
        var drawn = RenderSystem.Current.List.Items.ToArray().Where(i => i.Source == doll).Select(i => i.Texture!.Id);
        Assert.Equal(["test/body.png", "test/hat-red.png", "test/shoes-red.png"], drawn);
        // The body's pivot (5, 5 px from its top-left) sits on the skeleton origin, at the screen centre.
        var body = RenderSystem.Current.List.Items.ToArray().First(i => i.Source == doll);
        // One image pixel is one screen pixel here, because the doll and the camera both use 100
        // px per unit. The corner is therefore (640 - 5, 360 - 5).
        Assert.Equal(new Vector2(635f, 355f), body.P0);
    }

    [Fact]
    public void TheInterfaceSkeletonDrawsInItsCanvasOnTheRectPivotAndAdvancesItself()
    {
        // The screen centre is now (960, 540), and the canvas draws one unit as one pixel, so an
        // anchored x of 100 puts the pivot at 1060.
        Screen.SetSize(1920, 1080);
        var canvasRect = RectTransform.Create("Canvas");
        canvasRect.SceneObject.AddComponent<Canvas>().UpdateScaleAndSize();
        var rect = RectTransform.Create("Doll", canvasRect);
        rect.SizeDelta = new Vector2(200f, 200f);
        rect.AnchoredPosition = new Vector2(100f, 0f);
        var doll = rect.SceneObject.AddComponent<SkeletonGraphic>();
        doll.InitialSkinName = "blue";
        doll.AnimationName = "raise";
        doll.Loop = false;
        doll.SkeletonData = _data;
        doll.Scale = 2f;
        _host.RunFrames(4); // 1 s: the arm is raised

        // The canvas may add items without a texture or with other ones, so only the doll's
        // pictures are kept.
        var items = RenderSystem.Current.List.Items.ToArray().Where(i => i.Texture != null && i.Texture.Id.StartsWith("test/", StringComparison.Ordinal)).ToList();
        Assert.Equal(["test/body.png", "test/hat-blue.png", "test/shoes-blue.png"], items.Select(i => i.Texture!.Id));
        // The body's pivot (5, 5 of a 10 px image) on the rect's pivot, 100 units right of the centre, twice as big.
        Assert.Equal(new Vector2(1060f - 10f, 540f - 10f), items[0].P0);
        // Four frames of 0.25 s reach the end of "raise", and with Loop off the arm stays there
        // instead of starting over.
        Assert.Equal(90f, doll.Skeleton!.FindBone("arm")!.Rotation);
        // Code that knows only the interface must get the same animation state as code that holds
        // the component.
        ISkeletonComponent component = doll;
        Assert.Same(doll.AnimationState, component.AnimationState);
    }

    [Fact]
    public void AnAttachmentKeyFallingBackToTheDefaultSkinAllocatesNothing()
    {
        // An outfit skin without the body: every key of the body's attachment is looked up in the default skin.
        var skeleton = new Skeleton(_data);
        Assert.True(skeleton.SetSkin("red"));
        var body = skeleton.FindSlot("body")!;
        // Runs the change once before measuring, so that anything allocated only on first use is
        // not counted.
        body.SetAttachmentName(null);
        body.SetAttachmentName("body");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 4; i++)
        {
            // Clearing the slot first makes the next call a real change, which has to look the
            // attachment up again.
            body.SetAttachmentName(null);
            body.SetAttachmentName("body");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the lookups did end in the default skin, since "red" has no body.
        Assert.Equal("test/body.png", Shown(skeleton, "body"));
    }

    [Fact]
    public void BadSkeletonMembersAreReportedByFileAndPathAndTheRestLoads()
    {
        const string json = """
        {
          "bones": [ { "name": "root" }, { "name": "leg", "parent": "hip" }, { "name": "arm", "parent": "root" } ],
          "slots": [ { "name": "a", "bone": "arm" }, { "name": "b", "bone": "tail" } ],
          "skins": [ { "name": "default", "attachments": [ { "slot": "b", "name": "x", "image": "x.svg" } ] } ],
          "animations": [ { "name": "go", "bones": [ { "bone": "arm", "rotate": [[0, 0], [1, "up"]] } ] } ]
        }
        """;
        // Every error names the file, so this one text covers them all. It has to be set before
        // Parse logs anything.
        _host.ExpectError("bad.json");
        var data = SkeletonData.Parse(json, "bad.json")!;

        // The leg is dropped because its parent "hip" does not exist, while the arm after it still
        // loads.
        Assert.Equal(["root", "arm"], data.Bones.Select(b => b.Name));
        // Slot b is dropped because it hangs on the unknown bone "tail".
        Assert.Equal(["a"], data.Slots.Select(s => s.Name));
        var errors = _host.Logs(LogLevel.Error).ToList();
        Assert.Contains(errors, m => m.Contains("Skeleton 'bad.json': $.bones[1].parent: no earlier bone is named 'hip'"));
        Assert.Contains(errors, m => m.Contains("$.slots[1].bone: no bone is named 'tail'"));
        // A follow-on error: b was dropped above, so the attachment that refers to it no longer
        // finds its slot.
        Assert.Contains(errors, m => m.Contains("$.skins[0].attachments[0].slot: no slot is named 'b'"));
        // The path ends at the second key, whose angle is the text "up" instead of a number.
        Assert.Contains(errors, m => m.Contains("$.animations[0].bones[0].rotate[1]"));
    }
}
