using System.Collections;
using System.Globalization;
using Pantrywick.Engine.Core;
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.UI;

namespace QuarnProj;

/// <summary>
/// The start screen's developer progress panel: moves the progress to any level (rebuilding the restaurant
/// records, the renovation tasks the stars would have paid for and the reward road up to those stars) and sets the
/// four currencies. Opens by itself under a profile that asks for it, or through the hidden developer menu.
/// After a progress change it raises <see cref="onTestPlayLevelSet"/>, on which level-bound features start again.
/// </summary>
public sealed partial class PlayLevelSetView : BaseView
{
    public const string InvalidLevelError = "Invalid Level Error !";
    public const string LevelSetLogLine = "Level Set Successfull !";
    public const string VersionPrefix = "V.";

    public InputField? worldIdField;
    public InputField? restIdField;
    public InputField? levelIdField;
    public InputField? coinsField;
    public InputField? gemsField;
    public InputField? leavesField;
    public InputField? ticketsField;
    public SceneObject? loadingPanel;
    public Text? versionNumberText;
    public RewardRoadDataSO? rewardRoadDataSO;

    public static event Action? onTestPlayLevelSet;

    public static readonly EventSource<Action> OnTestPlayLevelSetSource =
        new(h => onTestPlayLevelSet += h, h => onTestPlayLevelSet -= h);

    private readonly Dictionary<InputField, string> _filled = new();
    private Routine? _levelChange;

    static PlayLevelSetView()
    {
        Runtime.RegisterResetHook(() => onTestPlayLevelSet = null);
    }

    /// <summary>A level change is running: its loading panel covers the panel until it ends.</summary>
    public bool IsChangingLevel => _levelChange is { IsRunning: true };

    public static void RaiseOnTestPlayLevelSet() => onTestPlayLevelSet?.Invoke();

    /// <summary>Opens only under a profile that shows the progress panel on the start screen.</summary>
    public override void ShowView()
    {
        if (DataManager.Instance?.developmentProfile?.isShowMainViewDataChangePanel != true)
        {
            return;
        }

        ForceShowView();
    }

    /// <summary>Opens whatever the profile says: the hidden developer menu's way in.</summary>
    public void ForceShowView()
    {
        InitValues();
        base.ShowView();
    }

    public void OnButtonClick_Close()
    {
        if (!IsChangingLevel)
        {
            HideView();
        }
    }

    /// <summary>The inputs show the progress level and the four totals as they stand.</summary>
    public void InitValues()
    {
        rewardRoadDataSO = RewardRoadManager.Instance?.rewardRoadDataSO;
        var player = DataManager.Instance?.playerData;
        if (player != null)
        {
            var level = DataManager.GetCurrentProgressLevel();
            SetText(worldIdField, level.worldId);
            SetText(restIdField, level.restaurantId);
            SetText(levelIdField, level.levelNumber);
            SetText(coinsField, player.coin);
            SetText(gemsField, player.gem);
            SetText(leavesField, player.star);
            SetText(ticketsField, player.tickets);
        }

        if (versionNumberText != null)
        {
            versionNumberText.Value = VersionPrefix + (DataManager.Instance?.developmentProfileSettings?.versionInfo.versionNumber ?? string.Empty);
        }
    }

    /// <summary>The typed level when all three parts are numbers and the catalogue has it; else none.</summary>
    public Level? GetLevel()
    {
        if (!TryParse(worldIdField, out var world) || !TryParse(restIdField, out var restaurant) || !TryParse(levelIdField, out var number))
        {
            return null;
        }

        var level = new Level(world, restaurant, number);
        return GameInfoManager.Instance?.HasLevel(level) == true ? level : null;
    }

    public void OnButtonClick_SetLevel()
    {
        if (IsChangingLevel)
        {
            return;
        }

        if (GetLevel() is not { } level)
        {
            Log.Error(InvalidLevelError);
            SetPlayerData();
            return;
        }

        _levelChange = StartRoutine(SetLevel(level));
    }

    /// <summary>Only the restaurant records and the totals: no tasks, road or offers.</summary>
    public void OnButtonClick_SetLevelWithTaskCompletion()
    {
        if (IsChangingLevel)
        {
            return;
        }

        if (GetLevel() is not { } level)
        {
            Log.Error(InvalidLevelError);
            SetPlayerData();
            return;
        }

        SetTargetLevel(level);
        SetPlayerData();
        RaiseOnTestPlayLevelSet();
    }

    public void OnButtonClick_MediationTestSuit() => AdManager.AdInspector();

    /// <summary>
    /// Each typed total that is a whole number of at least 0 becomes the player's total; a total left as the panel
    /// filled it in, or another text, leaves that total as it is, so applying an untouched panel changes nothing and
    /// a level change keeps the stars its tasks left. Saved once.
    /// </summary>
    public void SetPlayerData()
    {
        var player = DataManager.Instance?.playerData;
        if (player == null)
        {
            Log.Warning("Progress panel: there is no save record yet; the totals are unchanged");
            return;
        }

        if (TryParseTotal(coinsField, "coins", out var coins))
        {
            SetTotal(player, CurrencyType.COINS, coins);
        }

        if (TryParseTotal(gemsField, "gems", out var gems))
        {
            SetTotal(player, CurrencyType.GEMS, gems);
        }

        if (TryParseTotal(leavesField, "stars", out var stars))
        {
            player.Star = stars;
        }

        if (TryParseTotal(ticketsField, "tickets", out var tickets))
        {
            SetTotal(player, CurrencyType.TICKETS, tickets);
        }

        DataManager.SavePlayerData();
        DailyRewardManager.Instance?.OnCheckForInitManager();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Own(PlayFabManager.OnPlayfabLoginPlayerDataChangeSource.Subscribe(InitValues));
    }

    private static void SetTotal(PlayerData player, CurrencyType currency, int total)
    {
        var difference = (long)total - player.Balance(currency);
        if (difference > 0)
        {
            player.Grant(currency, (int)difference);
        }
        else if (difference < 0)
        {
            // Not a purchase: the daily tasks' spend counters do not count it.
            player.Spend(currency, (int)-difference, countsAsSpending: false);
        }
    }

    private void SetText(InputField? field, int value)
    {
        if (field == null)
        {
            return;
        }

        field.SetTextWithoutNotify(value.ToString(CultureInfo.InvariantCulture));
        _filled[field] = field.Text;
    }

    private static bool TryParse(InputField? field, out int value)
    {
        value = 0;
        return field != null && int.TryParse(field.Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    private bool TryParseTotal(InputField? field, string name, out int value)
    {
        // A total still showing what the panel filled in was not typed: it stays as the level change left it.
        if (!TryParse(field, out value) || (_filled.TryGetValue(field!, out var filled) && filled == field!.Text))
        {
            return false;
        }

        if (value < 0)
        {
            Log.Warning($"Progress panel: {name} \"{field!.Text}\" is below 0; {name} are unchanged");
            return false;
        }

        return true;
    }

    private IEnumerator SetLevel(Level target)
    {
        loadingPanel?.SetActive(true);
        SetTargetLevel(target);

        Log.Info("Downloading Restaurant");
        var downloads = DownloadManager.Instance;
        if (downloads.IsAlive())
        {
            downloads!.DownloadRestaurant(target.restaurantId, target.worldId, () => Log.Info("Restaurant Downloaded"));
            var task = downloads.GetRestaurantDownloadTask(target.restaurantId, target.worldId);
            while (task is { isTaskFinished: false })
            {
                yield return null;
            }
        }

        yield return CompleteTasks(target);
        yield return ReplayRewardRoad(target);
        if (RestaurantOfferManager.Instance is { } offers && offers.IsAlive() && offers.OnInitManager() is { } offersInit)
        {
            yield return offersInit;
        }

        RaiseOnTestPlayLevelSet();
        SetPlayerData();
        loadingPanel?.SetActive(false);
        Log.Info(LevelSetLogLine);
        _levelChange = null;
    }
}
