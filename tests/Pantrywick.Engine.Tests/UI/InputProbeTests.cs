/*
 * Checks the text answers InputProbe gives a driver that asks whether a control can be clicked,
 * and its reports of presses and releases. A query goes in through Submit, the probe watches over
 * the following Host frames, and its reply arrives through the Answer callback, which fills
 * _answers. Because replies take several frames, Ask keeps stepping until one arrives. Expected
 * positions are in screen pixels, with the canvas centre at (960, 540).
 */
using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Tests.UI;

/// <summary>A driver is told a control is ready only when a click there now would reach it, and it holds still.</summary>
public sealed class InputProbeTests : UiFixture
{
    private readonly List<string> _answers = new();

    /// <summary>
    /// The callback is static while the list belongs to one test instance, so each test points it
    /// at its own list before asking anything.
    /// </summary>
    public InputProbeTests()
    {
        InputProbe.Answer = _answers.Add;
        InputProbe.Install();
    }

    private RectTransform Button(string name, Vector2 at, string? label = null)
    {
        var rect = Rect(name, CanvasRect, new Vector2(200f, 100f), at);
        rect.SceneObject.AddComponent<Image>();
        rect.SceneObject.AddComponent<Button>();
        if (label != null)
        {
            Rect("Label", rect, new Vector2(200f, 100f)).SceneObject.AddComponent<Pantrywick.Engine.UI.Text>().Value = label;
        }

        return rect;
    }

    /// <summary>
    /// Clears old answers, then runs at most 20 frames. Assert.Single fails both when no answer
    /// came in that time and when more than one did.
    /// </summary>
    private string Ask(string query)
    {
        _answers.Clear();
        InputProbe.Submit($"probe 1 {query}");
        for (var i = 0; i < 20 && _answers.Count == 0; i++)
        {
            Host.RunFrame();
        }

        return Assert.Single(_answers);
    }

    [Fact]
    public void AControlPoppingInIsBusyUntilItHoldsStillThenReadyAtItsCentre()
    {
        var rect = Button("Watch", new Vector2(100f, -50f));
        rect.LocalScale = new Vector3(0.1f, 0.1f, 1f);
        _answers.Clear();
        InputProbe.Submit("probe 7 Watch");
        // The scale grows by 0.07 on each frame, so the control never rests for the whole of four
        // settle periods and the probe has to answer busy.
        for (var frame = 1; frame <= InputProbe.SettleFrames * 4; frame++)
        {
            var s = 0.1f + (0.07f * frame);
            rect.LocalScale = new Vector3(s, s, 1f);
            Host.RunFrame();
        }

        Assert.StartsWith("probe 7: busy", Assert.Single(_answers));
        Assert.Contains("(moving)", _answers[0]);

        rect.LocalScale = Vector3.One;
        // The canvas offset (100, -50) becomes 960 + 100 and 540 + 50, because canvas y points up
        // and screen y down. The first seven words end with the size, leaving out the rest of the
        // answer.
        Assert.Equal("probe 1: ready 1060 590 200 100", string.Join(' ', Ask("Watch").Split(' ').Take(7)));
    }

    [Fact]
    public void ACoveredOrSwitchedOffControlIsBusyWithTheReasonAndAPartlyCoveredOneIsClickedWhereItShows()
    {
        var button = Button("Claim", Vector2.Zero, "Claim");
        var cover = Rect("Cover", CanvasRect, new Vector2(300f, 300f));
        cover.SceneObject.AddComponent<Image>();
        Assert.Matches(@"^probe 1: busy .*\(covered by 'Canvas/Cover'\)$", Ask("Claim"));

        // The button spans y 490 to 590 and the cover now only 520 to 560, leaving a 30 px strip
        // free above and below. Word 4 of the answer is the y to click.
        cover.SizeDelta = new Vector2(300f, 40f);
        var ready = Ask("Claim").Split(' ');
        Assert.Equal("ready", ready[2]);
        Assert.NotEqual("540", ready[4]); // not the covered middle: a point of the button still in view

        // Removes the cover first, so that the only reason left for being busy is the button
        // itself.
        cover.SceneObject.SetActive(false);
        button.SceneObject.GetComponent<Button>()!.Interactable = false;
        Assert.EndsWith("(not interactable)", Ask("Claim"));
        Assert.Equal("probe 1: absent", Ask("Nothing"));
    }

    [Fact]
    public void ControlsAreNamedByObjectTextPathOrNumberAndListed()
    {
        var panel = Rect("Panel", CanvasRect, new Vector2(1000f, 400f));
        var first = Button("BuyButton", new Vector2(-300f, 0f), "$0.99");
        var second = Button("BuyButton", new Vector2(300f, 0f), "$4.99");
        // Keeps the local positions on reparenting. The panel is centred too, so the buttons stay
        // at x 660 and 1260.
        first.SetParent(panel, false);
        second.SetParent(panel, false);

        Assert.Contains("ready 660 540", Ask("$0.99"));
        Assert.Contains("ready 1260 540", Ask("BuyButton#2"));
        Assert.Contains("'Canvas/Panel/BuyButton'", Ask("Panel/BuyButton"));
        // A path may skip levels, here the panel, but must keep their order, so
        // "Panel/Canvas/BuyButton" finds nothing. Numbers after # count from 1, and one past the
        // last match is absent.
        Assert.Contains("'Canvas/Panel/BuyButton'", Ask("Canvas/BuyButton"));
        Assert.Equal("probe 1: absent", Ask("Panel/Canvas/BuyButton"));
        Assert.Equal("probe 1: absent", Ask("BuyButton#3"));
        Assert.Equal("probe 1: controls  'BuyButton' \"$0.99\" 'BuyButton' \"$4.99\"", Ask("*"));
    }

    [Fact]
    public void AColliderTheWorldTapsDoNotPickIsToldWithItsPlaceAndWhatIsOverIt()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera2D>();
        camera.OrthographicSize = 5.4f; // 100 px per unit
        // As a bit mask, 1 admits only layer 0, so the bench on layer 4 is not picked even though
        // no UI covers it.
        WorldTapSystem.Current.LayerMask = 1;
        var bench = new SceneObject("Bench") { Layer = 4 };
        bench.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        Assert.Matches(@"^probe 1: busy 960 540 100 100 frame \d+ 'Bench' \(covered by nothing\)$", Ask("Bench"));

        var cover = Rect("Cover", CanvasRect, new Vector2(300f, 300f));
        cover.SceneObject.AddComponent<Image>();
        Assert.EndsWith("(covered by 'Canvas/Cover')", Ask("Bench"));
    }

    [Fact]
    public void EveryPressAndReleaseIsToldWithTheControlUnderIt()
    {
        var claim = Button("Claim", Vector2.Zero);
        var at = ScreenCenter(claim);
        // Press and release are consumed in separate frames, so two are run. The frame number is
        // cut from each report because it depends on how many frames ran before.
        List<string> Tap(Vector2 point)
        {
            _answers.Clear();
            InputSimulator.Tap(point);
            Host.RunFrame();
            Host.RunFrame();
            return _answers.Select(a => System.Text.RegularExpressions.Regex.Replace(a, "frame [0-9]+ ", "")).ToList();
        }

        Assert.Equal(["Pointer down at 960,540 on 'Canvas/Claim'", "Pointer up at 960,540 on 'Canvas/Claim'"], Tap(at));

        claim.SceneObject.GetComponent<Button>()!.Interactable = false;
        // Index 0 is the press report. A disabled control is still named as the one under the
        // pointer, with the reason added.
        Assert.Equal("Pointer down at 960,540 on 'Canvas/Claim' (not interactable)", Tap(at)[0]);
        Assert.Equal("Pointer down at 10,10 on nothing", Tap(new Vector2(10f, 10f))[0]);
    }
}
