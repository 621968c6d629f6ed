namespace QuarnProj;

/// <summary>The story conversations' events: a conversation shown, each line shown, a skip.</summary>
public sealed partial class AnalyticsManager
{
    public static void LogConversationStart(string conversationID) =>
        SendEvent("ConversationStart", new Dictionary<string, string> { ["ConversationID"] = conversationID });

    /// <summary><paramref name="time"/> is "GreaterThan1" or "LessThan1": whether the line came more than a second after the last tap.</summary>
    public static void LogDialogue(string conversationID, string dialogueNo, string time) =>
        SendEvent("Dialogue", new Dictionary<string, string>
        {
            ["ConversationID"] = conversationID,
            ["DialogueNo"] = dialogueNo,
            ["Time"] = time,
        });

    public static void LogConversationSkip(string conversationID, string dialogueNo) =>
        SendEvent("ConversationSkip", new Dictionary<string, string>
        {
            ["ConversationID"] = conversationID,
            ["DialogueNo"] = dialogueNo,
        });
}
