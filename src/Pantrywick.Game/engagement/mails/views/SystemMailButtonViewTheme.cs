/*
 * Picks a list button's sprite and font colour from its read and selected flags.
 * SystemMailButtonView calls SetUI on each refresh or selection change. The theme only reads its
 * own fields there, so many buttons can share one instance.
 */
using System.Numerics;

namespace QuarnProj;

/// <summary>The four looks of a mail's list button (unread or read, selected or not) and how far a selected one stands out.</summary>
public sealed class SystemMailButtonViewTheme
{
    public SystemMailButtonThemeStyle? unreadMessageStyle;
    public SystemMailButtonThemeStyle? unreadAndSelectedMessageStyle;
    public SystemMailButtonThemeStyle? readMessageStyle;
    public SystemMailButtonThemeStyle? readAndSelectedMessageStyle;
    public Vector3 buttonSelectionOffset;

    public void SetUI(SystemMailButtonView button, bool isSelected, bool isRead)
    {
        if (button.mainTransform != null)
        {
            // Sets a fixed position instead of adding to the old one, so repeated calls with the
            // same state do not drift.
            button.mainTransform.LocalPosition = isSelected ? buttonSelectionOffset : Vector3.Zero;
        }

        var style = (isRead, isSelected) switch
        {
            (false, false) => unreadMessageStyle,
            (false, true) => unreadAndSelectedMessageStyle,
            (true, false) => readMessageStyle,
            (true, true) => readAndSelectedMessageStyle,
        };
        if (style == null)
        {
            // The position has already changed by now; sprite and colour keep their last values.
            return;
        }

        if (button.buttonBGImage != null)
        {
            button.buttonBGImage.Sprite = style.bgSprite;
        }

        if (button.buttonViewTitleText != null)
        {
            button.buttonViewTitleText.Color = style.fontColor;
        }
    }
}
