using Pantrywick.Engine.Core;

namespace QuarnProj;

/// <summary>
/// Prices a cost against the player's balances, converting a coin or ticket shortfall into gems. It never
/// changes a balance: the caller pays the used amounts of the answer.
/// </summary>
public sealed class CurrencyConversionHandler : Behaviour
{
    public CurrencyConversionData currencyConversionData = new();

    private static PlayerData? Player => DataManager.Instance?.playerData;

    public ConversionResultData CanBuyWithCoins(int cost)
    {
        var data = new ConversionResultData(cost, 0, 0);
        if (Player is not { } player)
        {
            return data;
        }

        if (player.coin >= cost)
        {
            data.canPurchased = true;
            data.usedCoinsCost = cost;
            return data;
        }

        var gems = ConvertCoinsToGems(cost - player.coin);
        if (player.gem >= gems)
        {
            data.canPurchased = true;
            data.canPurchasedWithConversion = true;
            data.usedCoinsCost = player.coin;
            data.usedGemsCost = gems;
        }

        return data;
    }

    public ConversionResultData CanBuyWithGems(int cost)
    {
        var data = new ConversionResultData(0, cost, 0);
        if (Player is { } player && player.gem >= cost)
        {
            data.canPurchased = true;
            data.usedGemsCost = cost;
        }

        return data;
    }

    public ConversionResultData CanBuyWithCoinsAndGems(int coinCost, int gemsCost)
    {
        var data = new ConversionResultData(coinCost, gemsCost, 0);
        if (Player is not { } player)
        {
            return data;
        }

        if (player.coin >= coinCost && player.gem >= gemsCost)
        {
            data.canPurchased = true;
            data.usedCoinsCost = coinCost;
            data.usedGemsCost = gemsCost;
            return data;
        }

        // Enough coins but too few gems lands here too: the "conversion" then still needs more gems than there are.
        var gems = ConvertCoinsToGems(coinCost - player.coin);
        if (player.gem - gemsCost < gems)
        {
            return data;
        }

        data.canPurchased = true;
        data.canPurchasedWithConversion = true;
        data.usedCoinsCost = player.coin;
        data.usedGemsCost = gemsCost + gems;
        return data;
    }

    public ConversionResultData CanBuyWithTickets(int ticketsCost)
    {
        var data = new ConversionResultData(0, 0, ticketsCost);
        if (Player is not { } player)
        {
            return data;
        }

        if (player.tickets >= ticketsCost)
        {
            data.canPurchased = true;
            data.usedTicketsCost = ticketsCost;
            return data;
        }

        // The used amounts are filled even when the gems do not reach, so a caller can show what it would take.
        var gems = ConvertTicketsToGems(ticketsCost - player.tickets);
        data.usedTicketsCost = player.tickets;
        data.usedGemsCost = gems;
        if (player.gem >= gems)
        {
            data.canPurchased = true;
            data.canPurchasedWithConversion = true;
        }

        return data;
    }

    public int ConvertCoinsToGems(int coins)
    {
        var c = currencyConversionData;
        return Convert(coins, c.leastCoinsValue, c.coinsM, c.coinsB, c.coinsPowerValue);
    }

    public int ConvertTicketsToGems(int tickets)
    {
        var c = currencyConversionData;
        return Convert(tickets, c.leastTicketsValue, c.ticketsM, c.ticketsB, c.ticketsPowerValue);
    }

    // Single precision throughout: the tuned table (1000 coins -> 14 gems) is what float arithmetic gives.
    private static int Convert(int shortfall, int least, float m, float b, float power)
    {
        if (shortfall < least)
        {
            return 1;
        }

        var basis = (shortfall - b) / m;
        var root = MathF.Pow(basis, 1f / power);
        return (int)MathF.Ceiling(root) + 1;
    }
}
