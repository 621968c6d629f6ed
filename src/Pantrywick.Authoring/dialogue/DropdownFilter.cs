using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;
using QuarnProj.LevelEditor;

namespace QuarnProj.StoryEditor;

/// <summary>
/// A type-to-filter box for a dropdown: typing narrows the open list to the options containing the text (ordinal,
/// ignoring case); Return picks the first such option of the full list and puts the full list back, so the shown
/// options and the chosen position always agree. Only the box being typed in answers Return.
/// </summary>
public sealed class DropdownFilter : Behaviour
{
    public InputField? inputField;
    public Dropdown? dropdown;
    public List<DropdownOption> dropdownOptions = new();

    // The choice within the full list while the shown list is a filtered one.
    private int _fullValue;
    private bool _filtering;

    // Return closes the box during the frame's input, before the late step: the box notes that it was the one.
    private bool _submitted;

    public static DropdownFilter Create(Transform parent, Dropdown dropdown, Vector2 size, Vector2 anchored)
    {
        var field = StoryKit.HintedField("Filter", parent, size, anchored, "type to filter");
        var filter = field.SceneObject.AddComponent<DropdownFilter>();
        filter.inputField = field;
        filter.dropdown = dropdown;
        field.OnValueChanged.AddListener(filter.OnFilterDropdown);
        field.OnSubmit.AddListener(_ => filter._submitted = true);
        dropdown.OnValueChanged.AddListener(filter.OnChosenFromFilteredList);
        return filter;
    }

    /// <summary>The rule of the filter: the option's text contains the typed text, whatever the case.</summary>
    public static bool Matches(string option, string typed) => option.Contains(typed, StringComparison.OrdinalIgnoreCase);

    /// <summary>Keeps the dropdown's options as the full list (again after its owner refilled it).</summary>
    public void TakeOptions()
    {
        dropdownOptions = dropdown?.Options.ToList() ?? [];
        _filtering = false;
        inputField?.SetTextWithoutNotify(string.Empty);
    }

    public void OnFilterDropdown(string text)
    {
        if (dropdown == null)
        {
            return;
        }

        if (!_filtering)
        {
            _fullValue = dropdown.Value;
            _filtering = true;
        }

        dropdown.Hide();
        dropdown.Options.Clear();
        dropdown.Options.AddRange(dropdownOptions.Where(o => Matches(o.Text, text)));
        var chosen = _fullValue >= 0 && _fullValue < dropdownOptions.Count ? dropdownOptions[_fullValue] : null;
        dropdown.SetValueWithoutNotify(Math.Max(dropdown.Options.IndexOf(chosen!), 0));
        dropdown.RefreshShownValue();
        if (dropdown.Options.Count > 0 && text.Length > 0)
        {
            dropdown.Show();
        }

        inputField?.ActivateInputField();
    }

    /// <summary>
    /// Empties the box, puts the full list back and chooses the first full-list option containing
    /// <paramref name="text"/>; with none, the choice made before stays.
    /// </summary>
    public void OnPressEnter(string text)
    {
        if (dropdown == null)
        {
            return;
        }

        inputField?.SetTextWithoutNotify(string.Empty);
        var position = dropdownOptions.FindIndex(o => Matches(o.Text, text));
        dropdown.Hide();
        RestoreFullList(_filtering ? _fullValue : dropdown.Value);
        if (position >= 0)
        {
            dropdown.Value = position;
        }
    }

    /// <summary>An option picked from the filtered list: the full list comes back with that option chosen in it.</summary>
    public void OnChosenFromFilteredList(int shown)
    {
        if (!_filtering || dropdown == null || shown < 0 || shown >= dropdown.Options.Count)
        {
            return;
        }

        var picked = dropdownOptions.IndexOf(dropdown.Options[shown]);
        inputField?.SetTextWithoutNotify(string.Empty);
        RestoreFullList(Math.Max(picked, 0));
    }

    private void RestoreFullList(int value)
    {
        _filtering = false;
        dropdown!.Options.Clear();
        dropdown.Options.AddRange(dropdownOptions);
        dropdown.SetValueWithoutNotify(Math.Clamp(value, 0, Math.Max(dropdownOptions.Count - 1, 0)));
        dropdown.RefreshShownValue();
    }

    protected override void Start()
    {
        if (dropdownOptions.Count == 0)
        {
            TakeOptions();
        }
    }

    protected override void LateUpdate()
    {
        if (inputField == null)
        {
            return;
        }

        if (_submitted)
        {
            _submitted = false;
            if (Input.GetKeyDown(Key.Enter))
            {
                OnPressEnter(inputField.Text);
            }
        }

        if (inputField.IsFocused && inputField.CaretPosition != inputField.Text.Length)
        {
            inputField.CaretPosition = inputField.Text.Length;
        }
    }
}
