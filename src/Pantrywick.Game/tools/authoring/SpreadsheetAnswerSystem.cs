using Pantrywick.Engine.Core;

namespace QuarnProj.LevelEditor;

/// <summary>Hands the spreadsheet service's answers to their callbacks at the start of the next frame, on the main thread.</summary>
public sealed class SpreadsheetAnswerSystem : IFrameSystem
{
    public void RunFrame() => SpreadsheetService.DeliverAnswers();
}
