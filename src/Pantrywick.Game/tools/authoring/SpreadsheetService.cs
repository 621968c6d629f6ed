using Pantrywick.Engine.Core;

namespace QuarnProj.LevelEditor;

/// <summary>
/// The spreadsheet access service the editors use. Every answer arrives a frame after its request, through the
/// two shared callback lists: a request adds its own pair just before it asks and removes both at its first answer.
/// Requests go to <see cref="Store"/>, which only the authoring program sets; without one (in the game) every
/// request fails with a message saying so.
/// </summary>
public static class SpreadsheetService
{
    public static readonly List<Action<SheetResult>> onSuccess = new();
    public static readonly List<Action<string>> onError = new();

    private static readonly Queue<(SheetResult? Result, string? Error)> Answers = new();

    static SpreadsheetService()
    {
        Runtime.RegisterResetHook(() =>
        {
            onSuccess.Clear();
            onError.Clear();
            Answers.Clear();
            Store = null;
        });
    }

    public static ISpreadsheetStore? Store { get; set; }

    /// <summary>Answers not yet delivered.</summary>
    public static int PendingAnswers => Answers.Count;

    public static void GetTable(string sheetName) => Ask(store => store.ReadTable(sheetName));

    public static void CreateObjects(string json, string sheetName) => Ask(store =>
    {
        store.WriteObjects(json, sheetName);
        return "{}";
    });

    public static void CreateTable(IReadOnlyList<string> headers, string sheetName) => Ask(store =>
    {
        store.CreateTable(headers, sheetName);
        return "{}";
    });

    /// <summary>Delivers the answers queued before this frame to the callbacks registered now.</summary>
    internal static void DeliverAnswers()
    {
        for (var n = Answers.Count; n > 0; n--)
        {
            var (result, error) = Answers.Dequeue();
            if (result != null)
            {
                foreach (var callback in onSuccess.ToArray())
                {
                    callback(result);
                }
            }
            else
            {
                foreach (var callback in onError.ToArray())
                {
                    callback(error!);
                }
            }
        }
    }

    private static void Ask(Func<ISpreadsheetStore, string> request)
    {
        Runtime.EnsureSystem<SpreadsheetAnswerSystem>(FramePhase.Input);
        if (Store == null)
        {
            Answers.Enqueue((null, "No spreadsheet folder is set up for the sheet service"));
            return;
        }

        try
        {
            Answers.Enqueue((new SheetResult { payload = request(Store) }, null));
        }
        catch (SheetServiceException ex)
        {
            Answers.Enqueue((null, ex.Message));
        }
    }
}
