using System.Numerics;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// One toast: a short message on a dark pill. Its in and out animation is the authored
/// <see cref="uiAnimationViewGroup"/> (real time); the text's outline and shadow carry the toast's colour.
/// </summary>
public class ToastView : Behaviour
{
    public Text? textMessage;

    /// <summary>The toast's in and out animation.</summary>
    public UIAnimationView? uiAnimationViewGroup;

    public void OnInit(string message, ToastViewMessageColorConfig colorConfig)
    {
        UiLabel.Set(textMessage, GameLocalizationManager.GetTranslation(message));
        SceneObject.SetActive(true);
        if (textMessage != null)
        {
            textMessage.Color = colorConfig.textMessageColor;
            textMessage.OutlineColor = colorConfig.outlineColor;
            textMessage.ShadowColor = colorConfig.shadowColor;
        }
    }

    /// <summary>Shows <paramref name="message"/> as given at a world position (the level's combo message).</summary>
    public void OnInit(string message, Vector3 position)
    {
        UiLabel.Set(textMessage, message);
        Transform.Position = position;
        SceneObject.SetActive(true);
    }

    /// <summary>Seconds the out-animation takes; 0 without one.</summary>
    public float OutAnimationTime => uiAnimationViewGroup is { CanPlayOutAnimation: true } view ? view.outAnimationTime : 0f;
}
