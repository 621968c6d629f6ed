using Pantrywick.Engine.Diagnostics;

namespace QuarnProj;

/// <summary>
/// The currency ledger: every coin, gem and ticket that enters the record goes through <see cref="Grant"/> and
/// every one that leaves it through <see cref="Spend(int, int, int, bool)"/>. Both book through the totals'
/// setters, so the change events fire; a spend also raises the daily tasks' spend counters. Neither saves:
/// a caller books a whole batch, saves once, and only then shows it. A test fails on any other write of the
/// totals in the game's code.
/// </summary>
public partial class PlayerData
{
    /// <summary>
    /// Adds <paramref name="amount"/> of <paramref name="currency"/>, stopping at the 32-bit maximum (amounts come
    /// from remote records, mails and cloud data). Nothing is booked and false is returned for an amount of 0
    /// (an empty line of a pack), or below 0 (a warning: a grant never takes).
    /// </summary>
    public bool Grant(CurrencyType currency, int amount)
    {
        if (amount <= 0)
        {
            if (amount < 0)
            {
                Log.Warning($"PlayerData: a grant of {amount} {currency} refused: a grant must be above 0");
            }

            return false;
        }

        switch (currency)
        {
            case CurrencyType.COINS:
                Coin = SaturatingMath.Add(coin, amount);
                return true;
            case CurrencyType.GEMS:
                Gem = SaturatingMath.Add(gem, amount);
                return true;
            case CurrencyType.TICKETS:
                Tickets = SaturatingMath.Add(tickets, amount);
                return true;
            default:
                Log.Warning($"PlayerData: a grant of {amount} in currency {(int)currency} refused: not a currency of the record");
                return false;
        }
    }

    /// <summary>Takes <paramref name="amount"/> of one currency; see <see cref="Spend(int, int, int, bool)"/>.</summary>
    public bool Spend(CurrencyType currency, int amount, bool countsAsSpending = true) => currency switch
    {
        CurrencyType.COINS => Spend(amount, 0, 0, countsAsSpending),
        CurrencyType.GEMS => Spend(0, amount, 0, countsAsSpending),
        CurrencyType.TICKETS => Spend(0, 0, amount, countsAsSpending),
        _ => Refused($"a spend of {amount} in currency {(int)currency}: not a currency of the record"),
    };

    /// <summary>
    /// Takes a price of <paramref name="coins"/>, <paramref name="gems"/> and <paramref name="tickets"/> all at once
    /// or not at all: false, with every total kept, when the player is short of any part or a part is below 0
    /// (a spend never gives). The totals' change events fire first, then, unless
    /// <paramref name="countsAsSpending"/> is false, <c>onSpendCoins</c> and <c>onSpendGems</c> with the coins and
    /// gems taken. Parts of 0 are not booked and raise nothing.
    /// </summary>
    public bool Spend(int coins, int gems, int tickets, bool countsAsSpending = true)
    {
        if (coins < 0 || gems < 0 || tickets < 0)
        {
            return Refused($"a spend of {coins} coins, {gems} gems, {tickets} tickets: no part may be below 0");
        }

        if (coin < coins || gem < gems || this.tickets < tickets)
        {
            return false;
        }

        if (coins > 0)
        {
            Coin = coin - coins;
        }

        if (gems > 0)
        {
            Gem = gem - gems;
        }

        if (tickets > 0)
        {
            Tickets = this.tickets - tickets;
        }

        if (countsAsSpending)
        {
            if (coins > 0)
            {
                EventManager.RaiseonSpendCoins(coins);
            }

            if (gems > 0)
            {
                EventManager.RaiseonSpendGems(gems);
            }
        }

        return true;
    }

    /// <summary>The player's total of <paramref name="currency"/>; 0 for a value that is no currency.</summary>
    public int Balance(CurrencyType currency) => currency switch
    {
        CurrencyType.COINS => coin,
        CurrencyType.GEMS => gem,
        CurrencyType.TICKETS => tickets,
        _ => 0,
    };

    private static bool Refused(string what)
    {
        Log.Warning($"PlayerData: {what}; refused");
        return false;
    }
}
