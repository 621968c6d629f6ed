namespace QuarnProj;

/// <summary>The customers' tuning: mood gained per served item and the tip table (read from the highest mood down).</summary>
public class CustomerManagerDataSO
{
    public float moodIncreaseOnOrderItemReceived = 0.2f;

    public List<CustomerTipInfo> customerTipInfos = new()
    {
        new CustomerTipInfo { moodLevel = 0.8f, tipsToGive = 5 },
        new CustomerTipInfo { moodLevel = 0.5f, tipsToGive = 3 },
        new CustomerTipInfo { moodLevel = 0.2f, tipsToGive = 1 },
    };
}
