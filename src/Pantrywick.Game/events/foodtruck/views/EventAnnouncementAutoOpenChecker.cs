using System.Collections;
using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>The chain's place for the event announcement: it opens nothing, and hands the chain a routine that has already ended.</summary>
public sealed class EventAnnouncementAutoOpenChecker : BaseAutoOpenChecker
{
    public override bool OnCheckForPopUpOpen() => false;

    public override Routine OnStartAutoOpenCheck() => StartRoutine(Nothing());

    private static IEnumerator Nothing()
    {
        yield break;
    }
}
