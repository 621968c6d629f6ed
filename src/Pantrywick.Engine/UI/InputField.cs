/*
 * Holds the text, caret and selection of an editable line and keeps a text component, a
 * placeholder and a caret graphic in step with them. A press calls ActivateInputField; from then
 * on Update feeds typed text to Type and key presses to ProcessKey, until DeactivateInputField
 * ends the session and reports the text. Changes to the text go through SetText, which clamps the
 * caret, refreshes the display and raises the change event. The selection is the range between
 * caret and anchor in either order, and is empty when they are equal.
 */
using System.Numerics;
using System.Text;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.UI;

/// <summary>
/// A single-line text field. Clicking it starts editing (and places the caret); typing inserts at the caret
/// or replaces the selection; Backspace, Delete, Left, Right, Home and End edit and move (Shift extends the
/// selection, held keys repeat); Ctrl+A selects all, Ctrl+C/X/V use the clipboard; Enter submits and ends
/// editing, Escape ends it restoring the text it had when editing began, clicking elsewhere ends it keeping the
/// text. <see cref="ContentType"/> filters what can be entered, <see cref="CharacterLimit"/> caps the length.
/// The placeholder shows while the text is empty. Edits run on real time.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IDragHandler, IBeginDragHandler, ISelectHandler, IDeselectHandler
{
    /// <summary>
    /// Seconds a key is held before it repeats, then seconds between repeats, which comes to about
    /// 28 a second.
    /// </summary>
    private const float RepeatDelay = 0.5f;
    private const float RepeatInterval = 0.035f;

    private static readonly Key[] RepeatKeys = [Key.Backspace, Key.Delete, Key.Left, Key.Right];

    private string _text = "";
    /// <summary>
    /// The text that Escape restores, captured when editing starts.
    /// </summary>
    private string _textAtActivation = "";
    /// <summary>
    /// Caret and anchor are indexes between characters, from 0 to the text's length, counted in
    /// UTF-16 units.
    /// </summary>
    private int _caret;
    private int _anchor;
    private Text? _textComponent;
    private InputCaret? _caretGraphic;
    private Key _repeatKey;
    private float _repeatTimer;

    /// <summary>
    /// Raised by SetText once the new text is stored and shown, and not when the text stays the
    /// same.
    /// </summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Editing ended (Enter, Escape, focus lost) with this text.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Enter was pressed with this text.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    public Text? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            if (value != null)
            {
                // What the user types must appear literally, so markup is turned off before the
                // text is handed over.
                value.SupportRichText = false;
                value.Value = _text;
                EnsureCaretGraphic();
            }
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>
    /// Applied as text comes in; changing it, or the character limit, does not filter the text
    /// already held.
    /// </summary>
    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    /// <summary>Maximum length; 0 for none.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>
    /// Blocks typing, pasting, cutting and deleting, while moving, selecting and copying go on
    /// working. Assigning Text from code is not affected.
    /// </summary>
    public bool ReadOnly { get; set; }

    public Color CaretColor { get; set; } = Color.FromBytes(0x5A, 0x3A, 0x2E);

    public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 3f;

    /// <summary>Blinks per second; 0 keeps the caret steady.</summary>
    public float CaretBlinkRate { get; set; } = 0.85f;

    /// <summary>
    /// Editing keys, typing and caret drawing depend on this. It is set by ActivateInputField and
    /// cleared by DeactivateInputField.
    /// </summary>
    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        // The whole text is replaced, so the filter starts at position 0 with no other characters
        // around it. Null counts as empty.
        set => SetText(Filter(value ?? "", 0, ""), notify: true);
    }

    public int CaretPosition
    {
        get => _caret;
        set
        {
            // Out-of-range values are clamped, the selection is dropped and the blink restarts so
            // that the caret shows at once.
            _caret = Math.Clamp(value, 0, _text.Length);
            _anchor = _caret;
            CaretBlinkStart = GameTime.RealTime;
        }
    }

    /// <summary>The other end of the selection; equal to <see cref="CaretPosition"/> when nothing is selected.</summary>
    public int SelectionAnchor => _anchor;

    /// <summary>
    /// With the caret at 2 and the anchor at 5 this takes 3 characters from index 2; the reverse
    /// order gives the same text.
    /// </summary>
    public string SelectedText => _text.Substring(Math.Min(_caret, _anchor), Math.Abs(_caret - _anchor));

    internal float CaretBlinkStart { get; private set; }

    public void SetTextWithoutNotify(string value) => SetText(Filter(value ?? "", 0, ""), notify: false);

    /// <summary>Starts editing: the caret goes to the end.</summary>
    public void ActivateInputField()
    {
        // Repeated calls during editing do nothing, so the text kept for Escape is not overwritten
        // halfway through.
        if (IsFocused || !IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        IsFocused = true;
        _textAtActivation = _text;
        _caret = _anchor = _text.Length;
        CaretBlinkStart = GameTime.RealTime;
        if (EventSystem.Current.CurrentSelected != SceneObject)
        {
            EventSystem.Current.SetSelected(SceneObject);
        }
    }

    /// <summary>Ends editing, keeping the text, and reports it.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        // Cleared before the selection changes: if that leads to OnDeselect, the nested call
        // returns at the first test and OnEndEdit is raised once.
        IsFocused = false;
        _anchor = _caret;
        _repeatKey = Key.None;
        if (EventSystem.Current.CurrentSelected == SceneObject)
        {
            EventSystem.Current.SetSelected(null);
        }

        OnEndEdit.Invoke(_text);
    }

    public void SelectAll()
    {
        _anchor = 0;
        _caret = _text.Length;
    }

    /// <summary>Inserts typed text at the caret as the keyboard would (filtered, within the limit).</summary>
    public void Type(string typed)
    {
        if (!IsFocused || ReadOnly || string.IsNullOrEmpty(typed))
        {
            return;
        }

        // The selection is replaced, whichever way round it was made. With "abcd", caret 1 and
        // anchor 3, typing X leaves "a" and "d" around it and gives "aXd" with the caret at 2.
        var start = Math.Min(_caret, _anchor);
        var end = Math.Max(_caret, _anchor);
        var before = _text[..start];
        var after = _text[end..];
        // The filter sees only the characters that remain, so a minus sign about to be replaced
        // does not block a new one.
        var insert = Filter(typed, start, before + after);
        if (CharacterLimit > 0)
        {
            var room = Math.Max(0, CharacterLimit - before.Length - after.Length);
            if (insert.Length > room)
            {
                insert = insert[..room];
            }
        }

        // Nothing was accepted and nothing is selected, so the text would stay as it is.
        if (insert.Length == 0 && start == end)
        {
            return;
        }

        // Worked out beforehand and assigned after SetText, which by itself would only clamp the
        // old caret to the new length.
        var caret = start + insert.Length;
        SetText(before + insert + after, notify: true);
        _caret = _anchor = caret;
        CaretBlinkStart = GameTime.RealTime;
    }

    /// <summary>Applies one editing key as the keyboard would.</summary>
    public void ProcessKey(Key key, bool shift = false, bool control = false)
    {
        if (!IsFocused)
        {
            return;
        }

        CaretBlinkStart = GameTime.RealTime;
        // Taken before any key acts, since the cases below change caret and anchor.
        var hasSelection = _caret != _anchor;
        switch (key)
        {
            case Key.Backspace when !ReadOnly:
                if (hasSelection)
                {
                    DeleteSelection();
                }
                else if (_caret > 0)
                {
                    // Steps back over a whole surrogate pair, so that a character made of two
                    // units is removed in one go.
                    var at = _caret - PreviousLength(_caret);
                    SetText(_text.Remove(at, _caret - at), notify: true);
                    _caret = _anchor = at;
                }

                break;
            case Key.Delete when !ReadOnly:
                if (hasSelection)
                {
                    DeleteSelection();
                }
                else if (_caret < _text.Length)
                {
                    SetText(_text.Remove(_caret, NextLength(_caret)), notify: true);
                }

                break;
            case Key.Left:
                // Without Shift an existing selection collapses to its left end, and Right below
                // goes to its right end: 2..5 gives 2 or 5. At the start of the text the step
                // leads to -1, which Move clamps to 0.
                Move(hasSelection && !shift ? Math.Min(_caret, _anchor) : _caret - PreviousLength(_caret), shift);
                break;
            case Key.Right:
                Move(hasSelection && !shift ? Math.Max(_caret, _anchor) : _caret + NextLength(_caret), shift);
                break;
            case Key.Home:
                Move(0, shift);
                break;
            case Key.End:
                Move(_text.Length, shift);
                break;
            // Without Control the letter keys match no case here; their characters arrive as typed
            // text instead.
            case Key.A when control:
                SelectAll();
                break;
            case Key.C when control:
                Copy();
                break;
            case Key.X when control:
                Copy();
                if (!ReadOnly && hasSelection)
                {
                    DeleteSelection();
                }

                break;
            case Key.V when control && !ReadOnly:
                Type(ReadClipboard());
                break;
            case Key.Enter:
                // Submit comes first, while the field still counts as focused; the end-of-edit
                // event follows from the deactivation.
                OnSubmit.Invoke(_text);
                DeactivateInputField();
                break;
            case Key.Escape:
                // Restored before the deactivation, so OnEndEdit reports the old text.
                // OnValueChanged is raised too if the text had been changed.
                SetText(_textAtActivation, notify: true);
                DeactivateInputField();
                break;
        }
    }

    /// <summary>The caret index nearest a screen point.</summary>
    public int CaretIndexAt(Vector2 screen)
    {
        var text = _textComponent;
        if (text == null || !text.RectTransform.ScreenToLocalPoint(screen, out var local))
        {
            return _caret;
        }

        // Measured from the start of the line, as MeasurePrefix is, so the two can be compared.
        var x = local.X - text.LineOrigin(0).X;
        var best = 0;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i <= _text.Length; i++)
        {
            // An index between the two halves of a surrogate pair is not a valid caret position.
            if (i > 0 && i < _text.Length && char.IsLowSurrogate(_text[i]))
            {
                continue;
            }

            var d = MathF.Abs(text.MeasurePrefix(i) - x);
            // The strict comparison keeps the lower index when two are equally near.
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }

        return best;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable())
        {
            return;
        }

        // Activation puts the caret at the end, so the pressed position has to be applied
        // afterwards. In a field already being edited this call does nothing and the press only
        // moves the caret.
        ActivateInputField();
        if (IsFocused)
        {
            _caret = _anchor = CaretIndexAt(eventData.Position);
            CaretBlinkStart = GameTime.RealTime;
        }
    }

    /// <summary>
    /// The press has already done the work.
    /// </summary>
    public void OnPointerClick(PointerEventData eventData)
    {
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsFocused)
        {
            // Only the caret follows the pointer. The anchor stays where the press put it, and the
            // range between them becomes the selection.
            _caret = CaretIndexAt(eventData.Position);
        }
    }

    /// <summary>
    /// Being selected does not start editing by itself; a press or a call to ActivateInputField
    /// does.
    /// </summary>
    public void OnSelect(PointerEventData eventData)
    {
    }

    public void OnDeselect(PointerEventData eventData) => DeactivateInputField();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (_textComponent != null)
        {
            EnsureCaretGraphic();
        }

        ShowPlaceholder();
    }

    protected internal override void OnDisable()
    {
        // A field switched off during editing still reports its text and gives up the selection.
        DeactivateInputField();
        base.OnDisable();
    }

    protected internal override void Update()
    {
        base.Update();
        if (!IsFocused)
        {
            return;
        }

        // The field may become non-interactable during editing; the session then ends with the
        // text kept.
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }

        var shift = Input.Input.GetKey(Key.LeftShift) || Input.Input.GetKey(Key.RightShift);
        var control = Input.Input.GetKey(Key.LeftControl) || Input.Input.GetKey(Key.RightControl);

        // Typed text is what the keyboard produced: a shortcut (Ctrl+A) produces none. It is kept when Control is
        // down at the frame's end: released and followed by typing within one slow frame, or AltGr's Ctrl+Alt.
        if (Input.Input.TypedText.Length > 0)
        {
            Type(Input.Input.TypedText);
        }

        foreach (var key in EditKeys)
        {
            if (Input.Input.GetKeyDown(key))
            {
                ProcessKey(key, shift, control);
                // Enter, Escape or an event handler may have ended the editing, and the remaining
                // keys must not act on it.
                if (!IsFocused)
                {
                    return;
                }

                if (Array.IndexOf(RepeatKeys, key) >= 0)
                {
                    // The repeat key pressed last takes over, and its delay starts afresh.
                    _repeatKey = key;
                    _repeatTimer = RepeatDelay;
                }
            }
        }

        if (_repeatKey != Key.None)
        {
            if (!Input.Input.GetKey(_repeatKey))
            {
                _repeatKey = Key.None;
            }
            else
            {
                _repeatTimer -= GameTime.UnscaledDeltaTime;
                // A slow frame catches up on several repeats. With 0.01 s left and a frame of 0.1
                // s the timer falls to -0.09 and three steps bring it to 0.015. The focus test
                // stops the loop if a handler ends the editing.
                while (_repeatTimer <= 0f && IsFocused)
                {
                    _repeatTimer += RepeatInterval;
                    ProcessKey(_repeatKey, shift, control);
                }
            }
        }
    }

    /// <summary>
    /// Also the order in which keys pressed in the same frame are handled: edits come first, Enter
    /// and Escape last.
    /// </summary>
    private static readonly Key[] EditKeys =
        [Key.Backspace, Key.Delete, Key.Left, Key.Right, Key.Home, Key.End, Key.A, Key.C, Key.X, Key.V, Key.Enter, Key.Escape];

    /// <summary>
    /// Clamps any target to the text, so callers may step past either end. Extending leaves the
    /// anchor in place, otherwise the selection collapses onto the caret.
    /// </summary>
    private void Move(int position, bool extend)
    {
        _caret = Math.Clamp(position, 0, _text.Length);
        if (!extend)
        {
            _anchor = _caret;
        }
    }

    private void DeleteSelection()
    {
        // Kept in a local because SetText may clamp both caret and anchor before they are set to
        // it.
        var start = Math.Min(_caret, _anchor);
        SetText(_text.Remove(start, Math.Abs(_caret - _anchor)), notify: true);
        _caret = _anchor = start;
    }

    /// <summary>
    /// Units the caret crosses to the left: 2 for a surrogate pair, otherwise 1. It also gives 1 at
    /// index 0, so callers check or clamp; NextLength mirrors this at the end of the text.
    /// </summary>
    private int PreviousLength(int index) => index >= 2 && char.IsLowSurrogate(_text[index - 1]) && char.IsHighSurrogate(_text[index - 2]) ? 2 : 1;

    private int NextLength(int index) => index + 1 < _text.Length && char.IsHighSurrogate(_text[index]) && char.IsLowSurrogate(_text[index + 1]) ? 2 : 1;

    private void Copy()
    {
        // Without a selection the clipboard keeps its content.
        if (_caret == _anchor || !Pantrywick.Engine.Platform.Platform.IsSet)
        {
            return;
        }

        try
        {
            // Failures of the listed kinds are logged and editing goes on; other exceptions pass
            // to the caller.
            Pantrywick.Engine.Platform.Platform.Current.Clipboard = SelectedText;
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            Log.Warning($"Copying to the clipboard failed: {ex.Message}");
        }
    }

    private static string ReadClipboard()
    {
        if (!Pantrywick.Engine.Platform.Platform.IsSet)
        {
            return "";
        }

        try
        {
            // An empty result makes Type return at once, so a failed paste leaves the text and the
            // selection untouched.
            return Pantrywick.Engine.Platform.Platform.Current.Clipboard ?? "";
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            Log.Warning($"Reading the clipboard failed: {ex.Message}");
            return "";
        }
    }

    /// <summary>The characters of <paramref name="input"/> that may go in at <paramref name="position"/> of a text whose other characters are <paramref name="rest"/>.</summary>
    private string Filter(string input, int position, string rest)
    {
        var result = new StringBuilder(input.Length);
        var hasMinus = rest.Contains('-');
        for (var i = 0; i < input.Length; i++)
        {
            var c = input[i];
            // The field has one line, so breaks and tabs are dropped from pasted text, and the
            // text on either side is joined.
            if (c == '\r' || c == '\n' || c == '\t' || (char.IsControl(c) && !char.IsSurrogate(c)))
            {
                continue;
            }

            if (ContentType == InputContentType.IntegerNumber)
            {
                // Where this character would land in the final text. For a number "12-3" keeps its
                // digits and becomes "123", as the minus sign is not at position 0.
                var at = position + result.Length;
                if (char.IsAsciiDigit(c))
                {
                    if (at == 0 && hasMinus)
                    {
                        // A digit cannot go before the minus sign.
                        continue;
                    }

                    result.Append(c);
                }
                else if (c == '-' && at == 0 && !hasMinus)
                {
                    hasMinus = true;
                    result.Append(c);
                }

                continue;
            }

            result.Append(c);
        }

        var filtered = result.ToString();
        // Cuts the input so that both parts together fit: with a limit of 5 and 3 other
        // characters, 4 typed ones become 2. If the rest already exceeds the limit, nothing is let
        // in.
        if (CharacterLimit > 0 && rest.Length + filtered.Length > CharacterLimit)
        {
            filtered = filtered[..Math.Max(0, CharacterLimit - rest.Length)];
        }

        return filtered;
    }

    private void SetText(string value, bool notify)
    {
        // An unchanged text raises no event, which also ends the recursion when a handler assigns
        // the same value again.
        if (value == _text)
        {
            return;
        }

        _text = value;
        // A shorter text may leave caret and anchor beyond its end. They are corrected before the
        // display and the handlers see the new text.
        _caret = Math.Min(_caret, _text.Length);
        _anchor = Math.Min(_anchor, _text.Length);
        if (_textComponent != null)
        {
            _textComponent.Value = value;
        }

        ShowPlaceholder();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowPlaceholder()
    {
        if (Placeholder.IsAlive())
        {
            // Refreshed on enabling and on every change of text, with or without notification.
            Placeholder!.Enabled = _text.Length == 0;
        }
    }

    private void EnsureCaretGraphic()
    {
        // A living caret graphic is kept, so the repeated calls from OnEnable and the
        // TextComponent setter add just one.
        if (_caretGraphic.IsAlive() || _textComponent == null || !_textComponent.IsAlive())
        {
            return;
        }

        // Made a child of the text and stretched over it, so that it moves with the text it marks.
        var rect = RectTransform.Create("Caret", _textComponent.Transform);
        rect.Stretch();
        _caretGraphic = rect.SceneObject.AddComponent<InputCaret>();
        // The caret lies over the text and must not take the pointer hits meant for the field.
        _caretGraphic.RaycastTarget = false;
        _caretGraphic.Field = this;
    }
}
