namespace QuarnProj.LevelEditor;

/// <summary>One row of a level sheet: a level record's sheet-editable values, each under its own column.</summary>
public sealed class GSLevelData
{
    public int GLevel;
    public int LLevel;
    public string Difficulty = string.Empty;
    public string Goal = string.Empty;
    public int GoalValue;
    public int CV;
    public float Time;
    public string SpecialConstraint = string.Empty;
    public float InitWait;
    public int InitCustomers;
    public float GT;
    public float CP;
    public float CPR;
    public int maxCustomersAllowed;
    public int Leaves;
    public int Gem;
    public int Tickets;

    public GSLevelData()
    {
    }

    /// <summary>The export row of one level; the global number and stars come from the editor's references.</summary>
    public GSLevelData(LevelInfo level)
        : this(level, LevelEditorManager.Instance?.editorReferences ?? new AllEditorReferences())
    {
    }

    public GSLevelData(LevelInfo level, AllEditorReferences references)
    {
        GLevel = references.GetGlobalLevelNumber(level.level);
        LLevel = level.level.levelNumber;
        Difficulty = GetLevelTypeStringForSheet(level.levelType);
        Time = level.levelConstraintInfo.levelRunTime;
        var customers = level.customerLevelInfo;
        CV = customers.customerInfos.Count;
        var constraints = level.levelConstraintInfo.otherConstraints;
        SpecialConstraint = GetLevelConstraintForSheet(constraints.Count > 0 ? constraints[0] : EventBasedConstraintType.NONE);

        // A level without a goal exports an empty goal of target 0, which imports as no goal.
        var goals = level.levelGoalInfo.levelGoalTypeInfos;
        Goal = goals.Count > 0 ? GetLevelGoalForSheet(goals[0].levelGoalType) : string.Empty;
        GoalValue = goals.Count > 0 ? goals[0].goalTarget : 0;

        InitWait = customers.initialWaitTime;
        InitCustomers = customers.initialGenCount;
        GT = customers.generationCycleTime;
        CP = customers.customerPatienceTime;
        CPR = customers.customerPatienceRandomness;
        maxCustomersAllowed = customers.maxCustomerAllowed;
        Leaves = references.gameData.GetNumberOfRewardStars(level.levelType);
        Gem = level.levelRewardInfos.Find(r => r.rewardType == RewardType.GEM)?.amount ?? 0;
        Tickets = level.levelRewardInfos.Find(r => r.rewardType == RewardType.TICKETS)?.amount ?? 0;
    }

    /// <summary>Writes the row into the level record; rows are matched to levels by position, so this renumbers it.</summary>
    public void SetLevelDataToLevelSO(LevelInfo levelSO)
    {
        levelSO.level.levelNumber = LLevel;
        levelSO.levelType = GetLevelTypeFromSheet(Difficulty);

        // The row shows a level's first goal and first constraint; those it sets, and the ones after them, which
        // the sheet cannot show, are kept rather than lost on a round trip.
        var goals = levelSO.levelGoalInfo.levelGoalTypeInfos;
        var goal = new LevelGoalTypeInfo { levelGoalType = GetLevelGoalFromSheet(Goal), goalTarget = GoalValue };
        if (goals.Count == 0)
        {
            goals.Add(goal);
        }
        else
        {
            goals[0] = goal;
        }

        var constraints = levelSO.levelConstraintInfo;
        constraints.levelRunTime = Time;
        var constraint = GetLevelConstraintFromSheet(SpecialConstraint);
        if (string.IsNullOrEmpty(SpecialConstraint) || constraint == EventBasedConstraintType.NONE)
        {
            constraints.otherConstraints.Clear();
        }
        else
        {
            var others = constraints.otherConstraints.Skip(1).Where(c => c != constraint).ToList();
            constraints.otherConstraints.Clear();
            constraints.otherConstraints.Add(constraint);
            constraints.otherConstraints.AddRange(others);
        }

        // The sheet only grows a wave: each customer's order is edited on screen, never in the sheet.
        var customers = levelSO.customerLevelInfo;
        for (var n = customers.customerInfos.Count; n < CV; n++)
        {
            customers.customerInfos.Add(new CustomerInfo { customerType = CustomerType.REGULAR_CUSTOMER });
        }

        customers.initialWaitTime = InitWait;
        customers.initialGenCount = InitCustomers;
        customers.generationCycleTime = GT;
        customers.customerPatienceTime = CP;
        customers.customerPatienceRandomness = CPR;
        customers.maxCustomerAllowed = maxCustomersAllowed;

        SetReward(levelSO.levelRewardInfos, RewardType.GEM, Gem);
        SetReward(levelSO.levelRewardInfos, RewardType.TICKETS, Tickets);
    }

    public static string GetLevelTypeStringForSheet(LevelType levelType) => levelType switch
    {
        LevelType.HARD => "Hard",
        LevelType.SUPERHARD => "Super Hard",
        _ => "Normal",
    };

    public static LevelType GetLevelTypeFromSheet(string? text) => text switch
    {
        "Hard" => LevelType.HARD,
        "Super Hard" => LevelType.SUPERHARD,
        _ => LevelType.NORMAL,
    };

    public static string GetLevelGoalForSheet(LevelGoalType goalType) => goalType switch
    {
        LevelGoalType.COINS => "Coins",
        LevelGoalType.DISHES => "Dishes",
        LevelGoalType.LIKES => "Likes",
        _ => string.Empty,
    };

    public static LevelGoalType GetLevelGoalFromSheet(string? text) => text switch
    {
        "Coins" => LevelGoalType.COINS,
        "Dishes" => LevelGoalType.DISHES,
        "Likes" => LevelGoalType.LIKES,
        _ => LevelGoalType.NONE,
    };

    /// <summary>Every constraint has a label of its own, so none is lost on the way through the sheet.</summary>
    public static string GetLevelConstraintForSheet(EventBasedConstraintType constraintType) => constraintType switch
    {
        EventBasedConstraintType.NO_FOOD_BURN => "NoBurn",
        EventBasedConstraintType.NO_ANGRY_CUSTOMER => "NoAngryCustomer",
        EventBasedConstraintType.NO_DUSTBIN => "NoDustbin",
        EventBasedConstraintType.NO_CLIENT_LOSS => "NoCustomerLeft",
        _ => "None",
    };

    public static EventBasedConstraintType GetLevelConstraintFromSheet(string? text) => text switch
    {
        "NoBurn" => EventBasedConstraintType.NO_FOOD_BURN,
        "NoAngryCustomer" => EventBasedConstraintType.NO_ANGRY_CUSTOMER,
        "NoDustbin" => EventBasedConstraintType.NO_DUSTBIN,
        "NoCustomerLeft" => EventBasedConstraintType.NO_CLIENT_LOSS,
        _ => EventBasedConstraintType.NONE,
    };

    /// <summary>0 removes the reward of that type, another amount replaces it or appends one.</summary>
    private static void SetReward(List<LevelRewardInfo> rewards, RewardType type, int amount)
    {
        var reward = rewards.Find(r => r.rewardType == type);
        if (reward == null)
        {
            if (amount > 0)
            {
                rewards.Add(new LevelRewardInfo { rewardType = type, amount = amount });
            }
        }
        else if (amount == 0)
        {
            rewards.Remove(reward);
        }
        else
        {
            reward.amount = amount;
        }
    }
}
