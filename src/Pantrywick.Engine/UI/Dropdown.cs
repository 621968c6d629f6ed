using Pantrywick.Engine.Core;
using Pantrywick.Engine.Mathematics;

namespace Pantrywick.Engine.UI;

/// <summary>
/// A button showing the chosen option that opens a list of all options. The list is <see cref="Template"/>
/// (an inactive panel placed by the author, usually below the button), whose rows are built under
/// <see cref="ItemContent"/> by <see cref="ItemBuilder"/> each time it opens. While open the list is lifted to
/// the top of the canvas over a transparent blocker; a click on a row chooses it, a click anywhere else closes.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    private int _value;
    private SceneObject? _blocker;
    private SceneObject? _templateParent;
    private int _templateSibling;

    public List<DropdownOption> Options { get; } = new();

    public UiEvent<int> OnValueChanged { get; } = new();

    public Text? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    public RectTransform? Template { get; set; }

    /// <summary>Where the rows go (inside the template, often a scroll view's content with a vertical layout).</summary>
    public RectTransform? ItemContent { get; set; }

    /// <summary>Makes one row for an option under the given parent and returns its toggle.</summary>
    public Func<RectTransform, DropdownOption, int, Toggle>? ItemBuilder { get; set; }

    public bool IsExpanded => _blocker.IsAlive();

    public int Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => SetValue(value, notify: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var text in texts)
        {
            Options.Add(new DropdownOption(text));
        }

        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        var option = _value >= 0 && _value < Options.Count ? Options[_value] : null;
        if (CaptionText != null)
        {
            CaptionText.Value = option?.Text ?? "";
        }

        if (CaptionImage != null)
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image != null;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void Show()
    {
        if (IsExpanded || !IsActiveAndEnabled || !IsInteractable() || Template == null || ItemBuilder == null)
        {
            return;
        }

        var canvas = RectTransform.Canvas;
        if (canvas == null)
        {
            return;
        }

        var blocker = RectTransform.Create("Dropdown Blocker", canvas.Transform);
        blocker.Stretch();
        var shade = blocker.SceneObject.AddComponent<Image>();
        shade.Color = Color.Clear;
        blocker.SceneObject.AddComponent<Button>().OnClick.AddListener(Hide);
        _blocker = blocker.SceneObject;

        _templateParent = Template.SceneObject.Parent;
        _templateSibling = Template.GetSiblingIndex();
        Template.SetParent(canvas.Transform, worldPositionStays: true);
        Template.SetAsLastSibling();
        Template.SceneObject.SetActive(true);

        var content = ItemContent ?? Template;
        for (var i = content.ChildCount - 1; i >= 0; i--)
        {
            SceneObject.DestroyImmediate(content.GetChild(i).SceneObject);
        }

        for (var i = 0; i < Options.Count; i++)
        {
            var index = i;
            var toggle = ItemBuilder(content, Options[i], i);
            toggle.SetIsOnWithoutNotify(i == _value);
            toggle.OnValueChanged.AddListener(_ =>
            {
                Value = index;
                Hide();
            });
        }

        LayoutRebuilder.MarkLayoutForRebuild(content);
    }

    public void Hide()
    {
        if (_blocker.IsAlive())
        {
            SceneObject.Destroy(_blocker);
        }

        _blocker = null;
        if (Template != null && Template.SceneObject.IsAlive() && _templateParent != null)
        {
            Template.SceneObject.SetActive(false);
            Template.SceneObject.SetParent(_templateParent, worldPositionStays: true);
            Template.SetSiblingIndex(_templateSibling);
        }

        _templateParent = null;
    }

    protected internal override void Start() => RefreshShownValue();

    protected internal override void OnDisable()
    {
        Hide();
        base.OnDisable();
    }

    private RectTransform RectTransform => (RectTransform)Transform;

    private void SetValue(int value, bool notify)
    {
        value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (value == _value)
        {
            return;
        }

        _value = value;
        RefreshShownValue();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
