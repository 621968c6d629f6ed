/*
 * Checks hover and clicks while the pointer rests and the objects around it change, and counts how
 * often the event system walks the tree. Build sets up overlapping buttons on two canvases, moves
 * the pointer to the centre and clears the log. Apply then makes one named change, frames are run,
 * and the log is compared with the row from Changes. HoverLog and the click listeners write to the
 * same list, so the order of events is checked too.
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Tests.UI;

/// <summary>
/// The event system keeps its raycast while the pointer stays put and nothing that decides a hit changed; these
/// change the tree under a still pointer and check that hover and clicks follow at once.
/// </summary>
public sealed class StillPointerTests : UiFixture
{
    private static readonly Vector2 Centre = new(960f, 540f);
    /// <summary>
    /// One log for the whole scene. It is cleared between steps, so that each assertion sees only
    /// the events of its own step.
    /// </summary>
    private readonly List<string> _events = new();

    private sealed class HoverLog : Behaviour, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// Has to be set right after the component is added, as MakeButton does, because the
        /// handlers use it without a null check.
        /// </summary>
        public List<string>? Events { get; set; }

        public void OnPointerEnter(PointerEventData eventData) => Events!.Add("enter " + SceneObject.Name);

        public void OnPointerExit(PointerEventData eventData) => Events!.Add("exit " + SceneObject.Name);
    }

    private sealed record Scene(Button Back, Button Front, Button Mover, SceneObject Popup, Canvas TopCanvas);

    /// <summary>
    /// The image is what a raycast can hit. The hover log and the button sit on the same object, so
    /// one hit yields both the hover entries and the click.
    /// </summary>
    private Button MakeButton(string name, Transform parent, Vector2 size, Vector2 position)
    {
        var rect = Rect(name, parent, size, position);
        rect.SceneObject.AddComponent<Image>();
        rect.SceneObject.AddComponent<HoverLog>().Events = _events;
        var button = rect.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => _events.Add("click " + name));
        return button;
    }

    /// <summary>
    /// Later siblings lie on top: "front" covers "back" at the centre, and the popup would cover
    /// both once active. "mover" starts 300 to the right, clear of the pointer. The hover is
    /// asserted here, so a wrong starting state fails before any change is made.
    /// </summary>
    private Scene Build()
    {
        var back = MakeButton("back", CanvasRect, new Vector2(400f, 400f), Vector2.Zero);
        var front = MakeButton("front", CanvasRect, new Vector2(100f, 100f), Vector2.Zero);
        var mover = MakeButton("mover", CanvasRect, new Vector2(100f, 100f), new Vector2(300f, 0f));
        var popup = Rect("popup", CanvasRect, new Vector2(200f, 200f)).SceneObject;
        popup.AddComponent<CanvasGroup>();
        MakeButton("popupButton", popup.Transform, new Vector2(200f, 200f), Vector2.Zero);
        popup.SetActive(false);

        // A second canvas below the first, its button under the pointer too.
        var topRect = RectTransform.Create("Other Canvas");
        var top = topRect.SceneObject.AddComponent<Canvas>();
        // Sorts this canvas below the main one, so its button is at the pointer's place but does
        // not get the hover until the order changes.
        top.SortingOrder = -1;
        topRect.SceneObject.AddComponent<GraphicRaycaster>();
        top.UpdateScaleAndSize();
        MakeButton("other", topRect, new Vector2(100f, 100f), Vector2.Zero);

        InputSimulator.Move(Centre);
        Host.RunFrames(2);
        Assert.Equal(new[] { "enter front" }, _events);
        _events.Clear();
        return new Scene(back, front, mover, popup, top);
    }

    /// <summary>
    /// The first text picks the case in Apply and must match it exactly; the others are the hover
    /// entries in order and the click, empty for none. "back" is 400 wide and lies under the
    /// centre, so it takes over whenever "front" goes. A non-interactable button is still hit: the
    /// hover stays and "back" gets no click.
    /// </summary>
    public static TheoryData<string, string[], string> Changes => new()
    {
        { "popup opens", new[] { "exit front", "enter popupButton" }, "click popupButton" },
        { "button moves under", new[] { "exit front", "enter mover" }, "click mover" },
        { "bare parent moves its button under", new[] { "exit front", "enter carried" }, "click carried" },
        { "button moves away", new[] { "exit front", "enter back" }, "click back" },
        // An inactive object's handlers do not run, so it is told no exit.
        { "button deactivated", new[] { "enter back" }, "click back" },
        { "image stops taking raycasts", new[] { "exit front", "enter back" }, "click back" },
        { "button becomes non-interactable", Array.Empty<string>(), "" },
        { "sibling brought to the top", new[] { "exit front", "enter back" }, "click back" },
        { "reparented under a hidden object", new[] { "enter back" }, "click back" },
        { "other canvas sorted above", new[] { "exit front", "enter other" }, "click other" },
        { "raycaster switched off", new[] { "exit front" }, "" },
        { "button destroyed", new[] { "enter back" }, "click back" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void HoverAndClicksFollowATreeThatChangesUnderAStillPointer(string change, string[] hover, string click)
    {
        var scene = Build();
        Apply(change, scene);
        // No pointer input is given here, so any hover entry must come from the change itself.
        Host.RunFrames(2);
        Assert.Equal(hover, _events);

        _events.Clear();
        InputSimulator.Tap(Centre);
        Host.RunFrames(3);
        // The tap may add the click and nothing else: a late enter or exit would fail here too.
        Assert.Equal(click == "" ? Array.Empty<string>() : new[] { click }, _events);
    }

    [Fact]
    public void AStillPointerOverAnUnchangedTreeWalksItOnce()
    {
        var scene = Build();
        var events = EventSystem.Current;
        // The count is read after Build has let the hover settle, so thirty idle frames must leave
        // it as it is.
        var walks = events.RaycastWalks;
        Host.RunFrames(30);
        Assert.Equal(walks, events.RaycastWalks);

        // Changes that decide nothing about the hit keep the answer: a colour, a world object switched off and
        // on and moved, a decoration that takes no raycasts pulsing, a look at another point of the screen.
        scene.Front.GetComponent<Image>()!.Color = new Engine.Mathematics.Color(1f, 0f, 0f, 1f);
        var world = new SceneObject("dish");
        world.AddComponent<Engine.Rendering.SpriteRenderer>();
        var decoration = Rect("glow", CanvasRect, new Vector2(50f, 50f));
        decoration.SceneObject.AddComponent<Image>().RaycastTarget = false;
        // Lets the new objects settle before the count is read again, so that only what the loop
        // does is measured.
        Host.RunFrames(2);
        walks = events.RaycastWalks;
        for (var i = 0; i < 5; i++)
        {
            world.SetActive(i % 2 == 0);
            world.Transform.Position = new Vector3(i, 0f, 0f);
            decoration.LocalScale = new Vector3(1f + (i * 0.1f), 1f, 1f);
            // This asks about a different point in each round, and each question costs one walk.
            // That accounts for all five, so the frames themselves add none.
            Assert.False(events.BlocksPointer(new Vector2(10f, 10f + i)));
            Host.RunFrame();
        }

        Assert.Equal(walks + 5, events.RaycastWalks);
        walks = events.RaycastWalks;
        ((RectTransform)scene.Mover.Transform).AnchoredPosition = new Vector2(200f, 0f);
        // The mover now spans 150 to 250 right of the centre and still misses the pointer, but a
        // raycast target has moved, so one walk is due. The other four frames reuse its answer.
        Host.RunFrames(5);
        Assert.Equal(walks + 1, events.RaycastWalks);

        // A moved pointer walks again.
        InputSimulator.Move(Centre + new Vector2(1f, 0f));
        Host.RunFrames(5);
        // Counted from the same base: one walk for the mover and one for the pointer, which stays
        // over "front".
        Assert.Equal(walks + 2, events.RaycastWalks);
    }

    /// <summary>
    /// Makes exactly one change and leaves running the frames to the caller. The bare parent case
    /// is the exception, as it needs frames of its own before the change.
    /// </summary>
    private void Apply(string change, Scene scene)
    {
        switch (change)
        {
            case "popup opens":
                scene.Popup.SetActive(true);
                break;
            // "mover" was made after "front", so at the same place it lies on top.
            case "button moves under":
                ((RectTransform)scene.Mover.Transform).AnchoredPosition = Vector2.Zero;
                break;
            case "bare parent moves its button under":
                // The parent holds no graphic: only the button below it is told of the move.
                var carrier = Rect("carrier", CanvasRect, new Vector2(100f, 100f), new Vector2(0f, 400f));
                MakeButton("carried", carrier, new Vector2(100f, 100f), Vector2.Zero);
                // The carried button starts 400 above the pointer. These frames let the event
                // system settle with it there, and the log is cleared, so that only the carrier's
                // move can cause the entries that follow.
                Host.RunFrames(2);
                _events.Clear();
                carrier.AnchoredPosition = Vector2.Zero;
                break;
            case "button moves away":
                ((RectTransform)scene.Front.Transform).AnchoredPosition = new Vector2(-300f, 0f);
                break;
            case "button deactivated":
                scene.Front.SceneObject.SetActive(false);
                break;
            case "image stops taking raycasts":
                scene.Front.GetComponent<Image>()!.RaycastTarget = false;
                break;
            case "button becomes non-interactable":
                scene.Front.Interactable = false;
                break;
            case "sibling brought to the top":
                scene.Back.Transform.SetAsLastSibling();
                break;
            case "reparented under a hidden object":
                // The new parent is inactive before "front" joins it, so the button becomes
                // inactive through its parent and, like a deactivated one, logs no exit.
                var hidden = Rect("hidden", CanvasRect, new Vector2(400f, 400f));
                hidden.SceneObject.SetActive(false);
                scene.Front.SceneObject.SetParent(hidden.SceneObject);
                break;
            case "other canvas sorted above":
                scene.TopCanvas.SortingOrder = 5;
                break;
            case "raycaster switched off":
                // Both raycasters go off. With only the main one disabled, the button on the other
                // canvas would take the hover and the click.
                CanvasRect.SceneObject.GetComponent<GraphicRaycaster>()!.Enabled = false;
                scene.TopCanvas.SceneObject.GetComponent<GraphicRaycaster>()!.Enabled = false;
                break;
            case "button destroyed":
                SceneObject.Destroy(scene.Front.SceneObject);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }
}
