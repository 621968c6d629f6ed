using Pantrywick.Engine.Core;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.UI;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Daily;

/// <summary>
/// A saved game with the spin manager on a game clock the test sets, and on the map a spin popup holding a real
/// wheel, its animations and a jackpot claim button, plus a single-prize popup that keeps its claim action.
/// The prize draws come from a script; the wheel's turns and durations from a seeded generator.
/// </summary>
public sealed class SpinFixture : IDisposable
{
    public readonly SaveTestScope Scope = new();
    public double Now = 50_000;
    public readonly DailySpinManager Spin;
    public readonly SpinPanel Panel;
    public readonly RewardPopup Popup;
    public readonly SpinWheel Wheel;
    public readonly SpinWheelAnimations Animations;
    public readonly SpinWheelTickSoundPlayer Ticks;

    public SpinFixture(DailySpinDataSo data)
    {
        Scope.StartRun();
        var map = new SceneObject("MapSceneUIManager").AddComponent<MapSceneUIManager>();
        Panel = new SceneObject("DailySpinView").AddComponent<SpinPanel>();
        Popup = new SceneObject("SpinWheelRewardView").AddComponent<RewardPopup>();
        map.panelDailySpinView = Panel;
        map.spinWheelRewardView = Popup;

        var disc = new SceneObject("Disc", Panel.SceneObject);
        Wheel = new SceneObject("Wheel", Panel.SceneObject).AddComponent<SpinWheel>();
        Wheel.targetTransform = disc.Transform;
        Wheel.random = new Rng(7);
        Ticks = Wheel.SceneObject.AddComponent<SpinWheelTickSoundPlayer>();
        Wheel.tickSoundPlayer = Ticks;
        Animations = new SceneObject("Animations", Panel.SceneObject).AddComponent<SpinWheelAnimations>();
        Animations.dailySpinView = Panel;
        Animations.jackpotRewardsParent = new SceneObject("Jackpot", Panel.SceneObject).Transform;
        Animations.jackpotRewardsParent.SceneObject.SetActive(false);
        Panel.wheel = Wheel;
        Panel.animations = Animations;
        Panel.tapToClaim = new SceneObject("TapToClaim", Panel.SceneObject).AddComponent<Button>();

        Spin = new SceneObject("DailySpinManager").AddComponent<DailySpinManager>();
        Spin.dailySpinDataSO = data;
        Spin.clock = () => Now;
        Spin.spinView = Panel;
        Spin.spinRewardView = Popup;
        Spin.OnInitManager();
    }

    public static PlayerData Player => SaveTestScope.Player;

    public static DailySpinPlayerData Record => Player.dailySpinPlayerData!;

    public TestHostRunner Host => new(Scope.Game.Host);

    /// <summary>Spins and runs the frames until the wheel rests; the single-prize popup is left waiting.</summary>
    public void SpinUntilStopped()
    {
        Spin.OnSpinTheWheel();
        Assert.Equal(SpinWheelState.ROTATING, Wheel.spinWheelState);
        Scope.Game.Host.RunUntil(() => Wheel.spinWheelState != SpinWheelState.ROTATING, 200);
    }

    /// <summary>A whole spin: turned, its prize claimed in the popup, the wheel waiting again.</summary>
    public void SpinAndClaim()
    {
        SpinUntilStopped();
        Popup.Claim();
        Assert.Equal(SpinWheelState.INITIAL, Wheel.spinWheelState);
    }

    public void Dispose() => Scope.Dispose();

    public readonly record struct TestHostRunner(Pantrywick.Engine.Testing.TestHost Inner)
    {
        public void Seconds(float seconds) => Inner.RunFrames((int)Math.Ceiling(seconds / Inner.StepSeconds));
    }

    /// <summary>The spin popup as the manager sees it; it counts the refreshes and spin starts it is told of.</summary>
    public sealed class SpinPanel : BaseView, IDailySpinView
    {
        public SpinWheel? wheel;
        public SpinWheelAnimations? animations;
        public Button? tapToClaim;
        public int refreshes;
        public int spinsStarted;

        public SpinWheel? SpinWheel => wheel;

        public SpinWheelAnimations? SpinWheelAnimations => animations;

        public TopBarComponenetViewSystem? TopBar => null;

        public Button? TapToClaimButton => tapToClaim;

        public void OnRefreshUI() => refreshes++;

        public void OnSetStopButtonState()
        {
        }

        public void OnSpinTheWheel() => spinsStarted++;

        public void HideViewObject() => SceneObject.SetActive(false);
    }

    /// <summary>The single-prize popup: keeps what it was told to show and its claim action.</summary>
    public sealed class RewardPopup : BaseView, ISpinWheelRewardView
    {
        public (RewardType Type, int Quantity)? shown;
        private Action? _claim;

        public void InitView(RewardType rewardType, int quantity, Action? onHideView, Action? onRewardClaim)
        {
            shown = (rewardType, quantity);
            _claim = onRewardClaim;
        }

        public void Claim()
        {
            var claim = _claim;
            _claim = null;
            claim?.Invoke();
        }

        public bool IsWaiting => _claim != null;
    }
}
