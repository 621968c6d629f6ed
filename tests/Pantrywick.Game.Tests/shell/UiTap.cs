using Pantrywick.Engine.Core;
using Pantrywick.Engine.Input;
using Pantrywick.Engine.UI;

namespace Pantrywick.Game.Tests.Shell;

/// <summary>Taps UI elements through the pointer, as a player would.</summary>
internal static class UiTap
{
    public static void Tap(Behaviour element) => InputSimulator.Tap(((RectTransform)element.Transform).ScreenRect().Center);
}
