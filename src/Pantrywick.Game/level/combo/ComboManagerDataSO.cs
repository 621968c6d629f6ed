using System.Numerics;

namespace QuarnProj;

/// <summary>The combo's tuning: its cap, the coin bonus of each band and how long it lasts after a served item.</summary>
public class ComboManagerDataSO
{
    public int maxCombo = 10;

    public List<ComboLevelSetting> comboLevelSettings = new()
    {
        new ComboLevelSetting { comboRange = new Vector2(1f, 2f), rewardValue = 0 },
        new ComboLevelSetting { comboRange = new Vector2(3f, 4f), rewardValue = 1 },
        new ComboLevelSetting { comboRange = new Vector2(5f, 7f), rewardValue = 2 },
        new ComboLevelSetting { comboRange = new Vector2(8f, 10f), rewardValue = 3 },
    };

    /// <summary>Seconds from the last served item until the combo falls back to 0.</summary>
    public float comboResetTime = 4f;

    public int adrenalineRushComboCount = 5;
    public int adrenalineRushRewardIncrease = 1;
    public ComboData comboData = new();
}
