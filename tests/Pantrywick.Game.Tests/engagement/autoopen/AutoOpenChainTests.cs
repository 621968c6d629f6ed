/*
 * Drives the popup chain with small fake checkers, so its order and timing can be tested without
 * real popups. Add gives each checker a hidden popup object and appends it to the handler's list,
 * so the order of the Add calls is the order of the chain. Openings and skip calls go into one
 * shared log, which the tests compare as an ordered list. A test closes a popup by deactivating it
 * and then runs frames, because the chain notices the closing only as frames pass.
 */
using System.Collections;
using Pantrywick.Engine.Core;
using QuarnProj;

namespace Pantrywick.Game.Tests.Engagement.AutoOpen;

/// <summary>
/// The popup chain on small fake members, frame by frame: one popup at a time in list order, failing rules passed
/// over, the immediate check, the abort, the skip count, and no popup once the map is being left.
/// </summary>
public sealed class AutoOpenChainTests : IDisposable
{
    private readonly GameTestHost _game = new();
    private readonly List<string> _log = new();
    private readonly AutoOpenPopupHandler _chain;

    public AutoOpenChainTests()
    {
        // Field initializers run before this body, so the host already exists here; the chain's
        // object is created only after the reset.
        Runtime.Reset();
        _chain = new SceneObject("Chain").AddComponent<AutoOpenPopupHandler>();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>A member whose popup is a plain object, up while active; its rule is a switch.</summary>
    private sealed class FakeChecker : BaseAutoOpenChecker
    {
        public bool due = true;
        public bool handsBackNothing;
        public SceneObject popup = null!;
        public List<string> log = null!;

        /// <summary>
        /// The immediate path: true means the popup was opened by this very call, and nothing waits
        /// for it to close.
        /// </summary>
        public override bool OnCheckForPopUpOpen()
        {
            if (!due)
            {
                return false;
            }

            Open();
            return true;
        }

        /// <summary>
        /// Null here means there is no routine at all, which differs from a member that is not due:
        /// that one hands back a routine which ends without opening anything.
        /// </summary>
        public override Routine? OnStartAutoOpenCheck() => handsBackNothing ? null : StartRoutine(OpenAndWait());

        public override void IncrementSkipCount() => log.Add("skip " + SceneObject.Name);

        private void Open()
        {
            popup.SetActive(true);
            isAutoOpenSuccessfull = true;
            log.Add("open " + SceneObject.Name);
        }

        /// <summary>
        /// Holds the chain for as long as the popup is active by looking at it once a frame. When
        /// the member is not due it ends before the first yield, so it costs no waiting.
        /// </summary>
        private IEnumerator OpenAndWait()
        {
            if (!due)
            {
                yield break;
            }

            Open();
            while (popup.ActiveSelf)
            {
                yield return null;
            }
        }
    }

    private FakeChecker Add(string name, bool due = true)
    {
        var popup = new SceneObject(name + "Popup");
        // Hidden before the checker joins the list, so OpenPopups counts only popups that the
        // chain has opened.
        popup.SetActive(false);
        var checker = new SceneObject(name).AddComponent<FakeChecker>();
        (checker.due, checker.popup, checker.log) = (due, popup, _log);
        _chain.autoOpenableCheckers.Add(checker);
        return checker;
    }

    private int OpenPopups() => _chain.autoOpenableCheckers.OfType<FakeChecker>().Count(c => c.popup.ActiveSelf);

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The count is checked after each single frame, so two popups that overlap for just
            // one frame in the middle of a run still fail the test.
            _game.Host.RunFrame();
            Assert.True(OpenPopups() <= 1, "two chain popups are open at once");
        }
    }

    [Fact]
    public void ThreeDuePopupsOpenOneAfterAnotherEachOnlyOnceThePreviousHasClosed()
    {
        var first = Add("First");
        var second = Add("Second");
        var third = Add("Third");
        _chain.StartShowPopupsWithCoroutine();

        // Each popup is paired with the one expected after it; the third has null, since nothing
        // follows it.
        foreach (var (open, next) in new[] { (first, second), (second, third), (third, (FakeChecker?)null) })
        {
            // For the first popup no frame has run yet, so this also shows that the chain opens
            // its first due member within the start call.
            Assert.True(open.popup.ActiveSelf);
            Frames(5);
            Assert.True(open.popup.ActiveSelf);
            Assert.Equal(1, OpenPopups());
            open.popup.SetActive(false);
            // Two frames leave room for the member's routine to see its popup closed and for the
            // chain to move on to the next member.
            Frames(2);
            if (next != null)
            {
                Assert.True(next.popup.ActiveSelf);
            }
        }

        Assert.Equal(new[] { "open First", "open Second", "open Third" }, _log);
        Assert.False(_chain.IsAutoOpenProcessOn);
    }

    [Fact]
    public void AFailingRuleOrAMemberThatHandsBackNoRoutineIsPassedOverAtOnce()
    {
        Add("NotDue", due: false);
        // This member stays due, so the missing routine is the only reason it is passed over.
        Add("Nothing").handsBackNothing = true;
        var last = Add("Last");
        _chain.StartShowPopupsWithCoroutine();
        Frames(1);

        Assert.Equal(new[] { "open Last" }, _log);
        last.popup.SetActive(false);
        Frames(2);
        Assert.False(_chain.IsAutoOpenProcessOn);
    }

    [Fact]
    public void AnEmptyChainEndsAtOnceAndItsImmediateCheckOpensNothing()
    {
        var routine = _chain.StartShowPopupsWithCoroutine();
        Frames(1);
        Assert.False(routine.IsRunning);
        Assert.False(_chain.StartShowPopups());
    }

    [Fact]
    public void TheImmediateCheckOpensOnlyTheFirstDueMemberAndNothingWhileTheChainRuns()
    {
        Add("NotDue", due: false);
        var first = Add("First");
        var second = Add("Second");

        Assert.True(_chain.StartShowPopups());
        Assert.True(first.popup.ActiveSelf);
        Assert.False(second.popup.ActiveSelf);

        first.popup.SetActive(false);
        // The immediate check has already logged "open First"; clearing it leaves only what the
        // chain's own routine opens.
        _log.Clear();
        _chain.StartShowPopupsWithCoroutine();
        Assert.False(_chain.StartShowPopups());
        // A start while the chain runs hands back the running routine. After three starts the log
        // must still hold a single "open First".
        Assert.Same(_chain.StartShowPopupsWithCoroutine(), _chain.StartShowPopupsWithCoroutine());
        Frames(3);
        Assert.Equal(new[] { "open First" }, _log);
    }

    [Fact]
    public void AnAbortLeavesTheOpenPopupOpenAndStartsNoFurtherMember()
    {
        var first = Add("First");
        var second = Add("Second");
        _chain.StartShowPopupsWithCoroutine();
        Frames(2);

        _chain.OnAbortAutoOpenChecks();
        Assert.False(_chain.IsAutoOpenProcessOn);
        Assert.True(first.popup.ActiveSelf);
        // Closing the popup would normally let the second member open; after the abort five frames
        // must pass without that.
        first.popup.SetActive(false);
        Frames(5);
        Assert.False(second.popup.ActiveSelf);
        Assert.Equal(new[] { "open First" }, _log);
    }

    [Fact]
    public void OnceTheMapIsBeingLeftTheChainOpensNothingMore()
    {
        var loader = new SceneObject("Loader").AddComponent<SceneLoader>();
        loader.sceneType = SceneType.Map_Scene;
        var first = Add("First");
        var second = Add("Second");
        _chain.StartShowPopupsWithCoroutine();

        // Play on the first popup: the level's load begins as the popup closes.
        loader.sceneType = SceneType.None;
        first.popup.SetActive(false);
        Frames(5);
        Assert.False(second.popup.ActiveSelf);
        Assert.False(_chain.IsAutoOpenProcessOn);
    }

    [Fact]
    public void TheSkipCountReachesEveryMemberInListOrder()
    {
        Add("A");
        // B is not due but still appears in the expected log, because the skip count does not ask
        // a member's rule.
        Add("B", due: false);
        Add("C");
        _chain.IncrementSkipCount();
        Assert.Equal(new[] { "skip A", "skip B", "skip C" }, _log);
    }

    [Fact]
    public void TheFailedMemberConditionPassesUntilItsTargetOpenedItsPopup()
    {
        var target = Add("Offer");
        var condition = new SceneObject("Condition").AddComponent<IsAutoOpenCheckerFailedMonoCondition>();
        condition.targetChecker = target;
        Assert.True(condition.IsConditionPassed());

        _chain.StartShowPopupsWithCoroutine();
        Assert.True(target.IsAutoOpenSuccessfull());
        target.popup.SetActive(false);
        // The popup is closed again by now, so the condition depends on the remembered success and
        // not on whether the popup is up.
        Frames(3);
        Assert.False(condition.IsConditionPassed());
    }
}
