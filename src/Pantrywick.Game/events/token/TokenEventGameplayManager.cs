using System.Globalization;
using Brask.RewardSystem;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Random;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The token board's rules: a roll spends the cost, chooses the amount, moves the pawn's stored place and pays the
/// landing tile (or key, and the chest at its target) all in one write before the dice and the walk show it, so a
/// game closed mid-walk loses nothing. Holds the deal bag, which gives every usable entry once before repeats.
/// </summary>
public class TokenEventGameplayManager : Behaviour
{
    public const string DiceRollSound = "DiceRoll";

    public static TokenEventGameplayManager? Instance { get; private set; }

    public TokenEventBoardChest? boardChest;
    public TokenEventBoard? tokenEventBoard;
    public TokenEventBoardPlayer? boardPlayerPointer;
    public TokenBoardRewardData rewardsData = new();
    public TokenEventDiceRollHandler? diceRollHandler;
    public DissolveEffect? dissolveEffect;
    public TokenUIManager? uiManager;
    public IRng random = Rng.Shared;

    /// <summary>A decor reveal is playing; the board waits for it.</summary>
    public bool isAnimationPlaying;

    /// <summary>From a roll until the pawn stops.</summary>
    public bool isRollActive;

    public Button? rollButton;

    /// <summary>The deal bag: entries not yet dealt in this cycle. Starts empty with the scene.</summary>
    public List<TokenRewardData> _tokenRewardDatas = new();

    /// <summary>What the running roll paid, until its claim has been shown.</summary>
    public TokenBoardLanding? pendingLanding;

    static TokenEventGameplayManager() => Runtime.RegisterResetHook(() => Instance = null);

    /// <summary>The player's record of the running event; null without the event manager.</summary>
    public TokenEventPlayerData? Record => TokenEventManager.Instance?.tokenEventPlayerData;

    /// <summary>A roll or the showing of its payout runs; rolls wait for it.</summary>
    public bool IsBusy => isRollActive || pendingLanding != null;

    private TokenUIManager? Ui => uiManager ?? TokenUIManager.Instance;

    private bool _initialised;

    protected override void Awake() => Instance = SceneSingleton.Claim(Instance, this);

    protected override void Start()
    {
        if (!_initialised)
        {
            Init();
        }
    }

    protected override void OnDestroy() => Instance = SceneSingleton.Release(Instance, this);

    public void Init()
    {
        _initialised = true;
        dissolveEffect?.Init(Record?.decorIndex ?? 0);
        tokenEventBoard?.Init();
        boardPlayerPointer?.Init();
        boardChest?.Init(this);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Token board ready: {0} tokens, a roll costs {1}, the pawn on tile {2}",
            Record?.playerTokenCount ?? 0, TokenEventManager.Instance?.TokensPerRoll ?? 0, boardPlayerPointer?.positionIndex ?? 0));
    }

    /// <summary>Writes the event record, only while the event runs: an ended event's deleted record must not come back.</summary>
    public void SaveEventRecord()
    {
        if (TokenEventManager.Instance is { } manager && manager.IsEventActive())
        {
            manager.SaveData();
        }
    }

    public void TryRoll()
    {
        if (IsBusy || isAnimationPlaying || TokenEventManager.Instance is not { } manager || Record is not { } record || tokenEventBoard is not { Length: > 0 } board)
        {
            return;
        }

        var cost = manager.TokensPerRoll;
        if (!manager.IsEventActive())
        {
            Log.Info("Token board: the event has ended; back to the map");
            LoadMap();
            return;
        }

        if (record.playerTokenCount < cost)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Token board: {0} tokens, a roll costs {1}; Find leads to the map", record.playerTokenCount, cost));
            LoadMap();
            return;
        }

        SoundManager.Instance?.PlaySFX(DiceRollSound);
        isRollActive = true;
        MakeRollButtonNonInteractable();
        Ui?.ToggleUiInteractibility(false);

        // The spend, the schedule's step, the pawn's new place and the payout all land in this frame's one write.
        record.dieThrownCount += 1;
        manager.AddToken(-cost, TokenType.Shell);
        var amount = Math.Clamp(diceRollHandler?.GetRollAmount() ?? TokenEventDiceRollHandler.MinRoll, TokenEventDiceRollHandler.MinRoll, TokenEventBoard.MaxRoll);
        var from = record.playerBoardIndex;
        var to = board.Wrap(from + amount);
        record.playerBoardIndex = to;
        SaveEventRecord();
        Ui?.tokenLevelSelection?.HoldCounters();
        pendingLanding = board[to].ClaimReward(this, to);
        var rollButton = Ui?.tokenLevelSelection?.tokenEventRollButton;
        if (TokensOnTheirWay(pendingLanding) is > 0 and var coming)
        {
            rollButton?.HoldTokens(record.playerTokenCount - coming);
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "Token board: rolled {0}, from tile {1} to tile {2}: {3}", amount, from, to, Describe(pendingLanding)));

        AnalyticsManager.Log_TokenEventRollButton();
        rollButton?.SetView();
        if (Ui?.diceRollFx is { } dice)
        {
            dice.ShowView(amount, OnRollAnimationComplete);
        }
        else
        {
            OnRollAnimationComplete(amount);
        }
    }

    /// <summary>Tokens a landing granted that fly in later: the tile's, or the chest's.</summary>
    private static int TokensOnTheirWay(TokenBoardLanding landing) =>
        (landing.reward is { rewardName: RewardType.SHELL } reward ? reward.quantity : 0)
        + (landing.chestRewards?.Where(r => r.rewardName == RewardType.SHELL).Sum(r => r.quantity) ?? 0);

    public void MakeRollButtonInteractable() => SetRollButton(true);

    public void MakeRollButtonNonInteractable() => SetRollButton(false);

    public void OnRollAnimationComplete(int rollAmount)
    {
        if (boardPlayerPointer != null)
        {
            boardPlayerPointer.OnPathStart(rollAmount, OnPlayerMovementEnd);
        }
        else
        {
            OnPlayerMovementEnd();
        }
    }

    public void OnPlayerMovementEnd()
    {
        Ui?.diceRollFx?.HideView();
        isRollActive = false;
        ShowLanding();
    }

    /// <summary>The claim of the tile the pawn stopped on, already granted: its flight, then input back.</summary>
    private void ShowLanding()
    {
        var landing = pendingLanding;
        var ui = Ui;
        if (landing == null || landing.IsEmpty || landing.tile == null)
        {
            ActionAfterRewardClaim();
            return;
        }

        var art = TokenEventManager.Instance?.tokenEventSpriteData;
        if (landing.reward is { } reward)
        {
            if (reward.rewardName == RewardType.SHELL && TokenEventManager.Instance is { } manager)
            {
                ui?.tokenLevelSelection?.tokenEventRollButton?.StartTokenCounter(manager.TokenCount - reward.quantity, manager.TokenCount);
            }

            var target = ui?.tokenLevelSelection?.GetTransform(reward.rewardName);
            PlayClaimAnimation(landing.tile, art?.GetSprite(reward.rewardName), CommonSpriteData.GetRewardDisplayText(reward), target, ActionAfterRewardClaim);
            return;
        }

        PlayClaimAnimation(landing.tile, art?.keySprite, "1", boardChest?.Transform, () =>
        {
            if (landing.chestRewards == null)
            {
                landing.tile.SetView();
            }
            else
            {
                landing.tile.ShowTaken();
            }

            boardChest?.SetChestView(landing.keysAfterKey);
            if (landing.chestRewards is { } chest && ui != null)
            {
                ui.ShowGiftBoxAnimation(chest, OnChestShown);
            }
            else if (landing.chestRewards != null)
            {
                OnChestShown();
            }

            ActionAfterRewardClaim();
        });
    }

    /// <summary>The chest's rewards were shown: the new deal and the chest's count appear.</summary>
    private void OnChestShown()
    {
        Ui?.tokenLevelSelection?.ReleaseCounters();
        Ui?.tokenLevelSelection?.tokenEventRollButton?.ReleaseTokens();
        tokenEventBoard?.SetTiles();
        boardChest?.SetChestView(Record?.playerKeyCount ?? 0);
    }

    private void PlayClaimAnimation(TokenEventBoardTile tile, Pantrywick.Engine.Rendering.Sprite? sprite, string amount, Transform? target, Action onLanded)
    {
        SoundManager.Instance?.PlaySFX(TokenEventBoardPlayer.RewardClaimSound);
        if (Ui?.moveToTargetAnimation is not { } fly)
        {
            onLanded();
            return;
        }

        fly.initialPos = tile.endTransform ?? tile.Transform;
        fly.endPos = target;
        fly.SetInitialPosition();
        fly.SetData(sprite, amount);

        // The shared flight calls back once its copies are launched; the reward lands a flight's time later.
        fly.StartAnimation(() => StartRoutine(Utility.WaitAndCall(fly.speed, onLanded)));
    }

    /// <summary>The payout has been shown: input comes back, and with too few tokens for another roll the shop opens.</summary>
    public void ActionAfterRewardClaim()
    {
        pendingLanding = null;
        MakeRollButtonInteractable();
        var ui = Ui;
        ui?.ToggleUiInteractibility(true);
        if (ui?.tokenEventChestRewardAnimation is not { IsShowing: true })
        {
            ui?.tokenLevelSelection?.ReleaseCounters();
            ui?.tokenLevelSelection?.tokenEventRollButton?.ReleaseTokens();
        }

        ui?.tokenLevelSelection?.tokenEventRollButton?.SetView();

        Log.Info("Token board: ready for a roll");
        if (TokenEventManager.Instance is { } manager && manager.TokenCount < manager.TokensPerRoll)
        {
            ui?.OpenTokenShop();
        }
    }

    /// <summary>The next entry of the deal bag, refilled with every usable entry when empty; null when the content has none.</summary>
    public TokenRewardData? GetRandomReward()
    {
        if (_tokenRewardDatas.Count == 0)
        {
            _tokenRewardDatas.AddRange(rewardsData.tokenRewardDatas.Where(entry => entry.IsDealable));
        }

        var index = GetRandomNumber();
        if (index < 0)
        {
            Log.Error("Token board: no tile reward has a quantity above 0; the tile is dealt empty");
            return null;
        }

        var entry = _tokenRewardDatas[index];
        _tokenRewardDatas.RemoveAt(index);
        return entry;
    }

    /// <summary>A usable index into the bag; the bag holds only usable entries, so one draw serves. -1 for an empty bag.</summary>
    public int GetRandomNumber() => _tokenRewardDatas.Count == 0 ? -1 : random.Range(0, _tokenRewardDatas.Count);

    private void SetRollButton(bool on)
    {
        if (rollButton != null)
        {
            rollButton.Interactable = on;
        }

        Ui?.tokenLevelSelection?.tokenEventRollButton?.SetInteractable(on);
    }

    private static void LoadMap() => SceneLoader.Instance?.LoadMapScene(SceneType.TokenGameplay);

    private static string Describe(TokenBoardLanding landing) => landing switch
    {
        { reward: { } reward } => string.Format(CultureInfo.InvariantCulture, "{0} x{1}", reward.rewardName, reward.quantity),
        { isKey: true, chestRewards: { } chest } => string.Format(CultureInfo.InvariantCulture, "a key, the chest opens with {0}", string.Join(", ", chest.Select(r => $"{r.rewardName} x{r.quantity}"))),
        { isKey: true } => "a key",
        _ => "nothing, the key was taken",
    };
}
