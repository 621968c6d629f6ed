namespace QuarnProj;

/// <summary>The heroine's bubble lines (localisation keys) for one kind of renovation task.</summary>
public class TaskDialogueData
{
    public DialogueTaskType dialogueTaskType;
    public List<string> dialogues = new();
}
