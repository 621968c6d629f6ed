using Pantrywick.Engine.Core;
using Pantrywick.Engine.Rendering;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>Small look steps the to-do rows share.</summary>
public static class TaskRowLook
{
    /// <summary>The task's art, or the to-do list's icon when the task names none.</summary>
    public const string DefaultPicture = "icons/todo-list.svg";

    public static void SetPicture(Image? image, string art)
    {
        if (image != null)
        {
            image.Sprite = Sprites.Get("art/" + (string.IsNullOrEmpty(art) ? DefaultPicture : art));
        }
    }

    /// <summary>A done row swaps its buy button for the tick.</summary>
    public static void SetDone(SceneObject? button, SceneObject? tick, bool done)
    {
        button?.SetActive(!done);
        tick?.SetActive(done);
    }

    public static Transform? FirstChild(Behaviour? behaviour) =>
        behaviour != null && behaviour.Transform.ChildCount > 0 ? behaviour.Transform.GetChild(0) : behaviour?.Transform;
}
