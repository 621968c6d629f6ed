/*
 * Checks a text field's focus, caret, selection, filtering and end-of-edit events. The constructor
 * builds one field at the screen centre, and the tests drive it along two paths: queued
 * InputFrames and taps that take effect when Host runs a frame, and direct calls to Type and
 * ProcessKey that act at once. The direct calls are made only after the field has been focused by
 * a tap or by ActivateInputField. Texts passed to OnEndEdit collect in _ended.
 */
using System.Numerics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;

namespace Pantrywick.Engine.Tests.UI;

using Text = Pantrywick.Engine.UI.Text;
using Input = Pantrywick.Engine.Input.Input;

public sealed class InputFieldTests : UiFixture
{
    private readonly InputField _field;
    private readonly Text _placeholder;
    private readonly List<string> _ended = new();

    /// <summary>
    /// The text and placeholder are stretched children of the field, which is 600 × 80 around (960,
    /// 540), so a tap there lands on it. The closing frame lets the new hierarchy update before a
    /// test touches it.
    /// </summary>
    public InputFieldTests()
    {
        var rect = Rect("field", CanvasRect, new Vector2(600f, 80f));
        rect.SceneObject.AddComponent<Image>();
        var textRect = RectTransform.Create("text", rect);
        textRect.Stretch();
        var text = textRect.SceneObject.AddComponent<Text>();
        text.Alignment = TextAnchor.MiddleLeft;
        var placeholderRect = RectTransform.Create("placeholder", rect);
        placeholderRect.Stretch();
        _placeholder = placeholderRect.SceneObject.AddComponent<Text>();
        _placeholder.Value = "Your name";
        _field = rect.SceneObject.AddComponent<InputField>();
        _field.TextComponent = text;
        _field.Placeholder = _placeholder;
        _field.OnEndEdit.AddListener(_ended.Add);
        Host.RunFrame();
    }

    [Fact]
    public void ClickingFocusesAndTypingEditsAtTheCaret()
    {
        Assert.True(_placeholder.Enabled);
        InputSimulator.Tap(new Vector2(960f, 540f));
        Host.RunFrames(2);
        Assert.True(_field.IsFocused);

        Input.Queue(new InputFrame { PointerPosition = new Vector2(960f, 540f), TypedText = "Pantry" });
        Host.RunFrame();
        Assert.Equal("Pantry", _field.Text);
        Assert.Equal("Pantry", _field.TextComponent!.Value);
        Assert.False(_placeholder.Enabled);

        // The caret goes from 6 to 4, and the dash moves it to 5. Backspace removes the dash and
        // returns it to 4, then Delete takes the "r" after the caret, leaving "Panty" with the
        // caret still at 4.
        _field.ProcessKey(Key.Left);
        _field.ProcessKey(Key.Left);
        _field.Type("-");
        Assert.Equal("Pant-ry", _field.Text);
        _field.ProcessKey(Key.Backspace);
        _field.ProcessKey(Key.Delete);
        Assert.Equal("Panty", _field.Text);
        Assert.Equal(4, _field.CaretPosition);

        // Shift+Home selects to the start; typing replaces the selection.
        _field.ProcessKey(Key.Home, shift: true);
        Assert.Equal("Pant", _field.SelectedText);
        _field.Type("W");
        Assert.Equal("Wy", _field.Text);

        _field.ProcessKey(Key.A, control: true);
        _field.ProcessKey(Key.Backspace);
        Assert.Equal("", _field.Text);
        Assert.True(_placeholder.Enabled);
    }

    [Fact]
    public void TextTypedInTheFrameControlIsLetGoIsKept()
    {
        InputSimulator.Tap(new Vector2(960f, 540f));
        Host.RunFrames(2);
        _field.Type("Pantry");
        // Control is listed as held and A as newly pressed, which together select all the text.
        var selectAll = new InputFrame { PointerPosition = new Vector2(960f, 540f) };
        selectAll.KeysHeld.Add(Key.LeftControl);
        selectAll.KeysPressed.Add(Key.A);
        Input.Queue(selectAll);
        Host.RunFrame();
        Assert.Equal("Pantry", _field.SelectedText);

        // Control still reads as held in the frame that brings the typing after its release.
        var typed = new InputFrame { PointerPosition = new Vector2(960f, 540f), TypedText = "Chef Mira" };
        typed.KeysHeld.Add(Key.LeftControl);
        // If the held Control made the field ignore typed text, "Pantry" would remain. Instead the
        // typing replaces the selection.
        Input.Queue(typed);
        Host.RunFrame();
        Assert.Equal("Chef Mira", _field.Text);
    }

    [Fact]
    public void ClickingTheTextPlacesTheCaretNearestThePointer()
    {
        _field.Text = "abcdef";
        var text = _field.TextComponent!;
        var screen = text.RectTransform.LocalToScreen();
        var origin = text.LineOrigin(0);
        // Takes the midpoint between the caret stops after two and three characters, then steps
        // one unit left, so stop 2 is only just the nearer one. The point is computed in the
        // text's local space and then mapped to the screen for the tap.
        var between = Vector2.Transform(new Vector2(origin.X + ((text.MeasurePrefix(2) + text.MeasurePrefix(3)) * 0.5f) - 1f, origin.Y), screen);
        InputSimulator.Tap(between);
        Host.RunFrames(2);
        Assert.Equal(2, _field.CaretPosition);
    }

    /// <summary>
    /// A limit of 0 means no limit. Integer fields drop letters and any minus that is not first, so
    /// "-12a3-4" becomes "-1234". In the third row the line break is dropped before counting, so
    /// five characters reach as far as the "b".
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, 0, "-12a3-4", "-1234")]
    [InlineData(InputContentType.IntegerNumber, 3, "98765", "987")]
    [InlineData(InputContentType.Standard, 5, "Line\nbreak\there", "Lineb")]
    [InlineData(InputContentType.Standard, 0, "Chef Émile 🍅", "Chef Émile 🍅")]
    public void ContentTypeAndLimitFilterInput(InputContentType type, int limit, string typed, string expected)
    {
        _field.ContentType = type;
        _field.CharacterLimit = limit;
        _field.ActivateInputField();
        _field.Type(typed);
        Assert.Equal(expected, _field.Text);

        // Assigned text obeys the same rules.
        _field.Text = typed;
        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void IntegerFieldKeepsTheMinusSignFirst()
    {
        _field.ContentType = InputContentType.IntegerNumber;
        _field.ActivateInputField();
        _field.Type("42");
        _field.ProcessKey(Key.Home);
        _field.Type("-");
        // The second minus is refused because one is already there. The "7" typed at the very
        // start is refused too, since it would push the minus out of first place.
        _field.Type("-");
        _field.ProcessKey(Key.Home);
        _field.Type("7");
        Assert.Equal("-42", _field.Text);
    }

    [Fact]
    public void EscapeRestoresEnterSubmitsAndClickingElsewhereEnds()
    {
        var submitted = new List<string>();
        _field.OnSubmit.AddListener(submitted.Add);
        _field.Text = "Rosa";
        _field.ActivateInputField();
        _field.Type("lind");
        // Escape goes back to the text the field had when it was activated, dropping "lind", and
        // still ends the edit, which adds the first "Rosa" to _ended.
        _field.ProcessKey(Key.Escape);
        Assert.Equal("Rosa", _field.Text);
        Assert.False(_field.IsFocused);

        _field.ActivateInputField();
        _field.Type("!");
        _field.ProcessKey(Key.Enter);
        Assert.Equal(new[] { "Rosa!" }, submitted);

        InputSimulator.Tap(new Vector2(960f, 540f));
        Host.RunFrames(2);
        Assert.True(_field.IsFocused);
        InputSimulator.Tap(new Vector2(100f, 100f));
        Host.RunFrames(2);
        Assert.False(_field.IsFocused);
        // One entry for each way of ending: Escape with the restored text, Enter with the
        // submitted text, and the click elsewhere with the text left as it was.
        Assert.Equal(new[] { "Rosa", "Rosa!", "Rosa!" }, _ended);
    }

    [Fact]
    public void HeldBackspaceRepeatsAfterADelay()
    {
        _field.Text = "abcdefghij";
        _field.ActivateInputField();
        var frame = new InputFrame { PointerPosition = Vector2.Zero };
        // Backspace is only held and never listed as pressed, so the field has to find the first
        // deletion and the repeats from the held state.
        frame.KeysHeld.Add(Key.Backspace);
        for (var i = 0; i < 30; i++)
        {
            Input.Queue(frame);
        }

        // After 29 frames only the first deletion has happened. The next six must bring at least
        // one repeat, taking the length below 9.
        Host.RunFrames(29);
        Assert.Equal("abcdefghi", _field.Text);
        Host.RunFrames(6);
        Assert.True(_field.Text.Length < 9);
    }
}
