using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.UI;

namespace Brask.IkebanaEvent.Demo;

/// <summary>The demo's progress input: Set adds the typed points, Reset starts the road over.</summary>
public sealed class ProgressEditor : Behaviour
{
    public InputField? progress;

    public void OnProgressSetButtonClick()
    {
        if (progress != null && int.TryParse(progress.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var points) && points > 0)
        {
            IkebanaManager.Instance?.IncreseProgress(points);
        }
    }

    public void OnResetButtonClick() => IkebanaManager.Instance?.ResetEvent();
}
