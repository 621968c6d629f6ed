using Pantrywick.Engine.Core;

namespace Brask.IkebanaEvent;

/// <summary>The optional hook told of each claimed card, with the event key.</summary>
public static class IkebanaAnalyticsHandler
{
    static IkebanaAnalyticsHandler()
    {
        Runtime.RegisterResetHook(() => OnChestCollected = null);
    }

    public static Action<string>? OnChestCollected { get; set; }
}
