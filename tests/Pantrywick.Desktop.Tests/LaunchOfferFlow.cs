using System.Globalization;
using System.Text.Json.Nodes;

namespace Pantrywick.Desktop.Tests;

/// <summary>
/// The launch offer's popup opens by itself on the map from the first restaurant's sixth level while its window
/// runs. Map tests of other features past that level start from a window that ended a day and a half ago (its gap
/// still running), so the offer neither opens nor shows its button.
/// </summary>
internal static class LaunchOfferFlow
{
    public static void EndWindow(string prefsPath)
    {
        SavedGame.EditRoot(prefsPath, root =>
        {
            var strings = root["strings"] as JsonObject ?? new JsonObject();
            root["strings"] = strings;
            strings["LaunchOffersUnlockTime"] = DateTime.Now.AddHours(-(48 + 36)).ToString(CultureInfo.InvariantCulture);
        });
    }
}
