/*
 * Checks the crown chest's rules at three levels: the manager that counts keys and claims, the
 * reward tables that fill a chest, and the helpers that set quantities. Tests of the manager or of
 * a reward roll first create a CrownChestFixture, which supplies the game, the player and the
 * stored records; where the picked entry matters, a scripted random source makes it repeatable.
 * Claims run through CollectReward and are compared in memory and in the stored record, and Start
 * builds the manager again to show what a restart reads. Tables supplies a small bronze chest
 * whose rewards can be worked out by hand.
 */
using Pantrywick.Engine.Diagnostics;
using Pantrywick.Engine.Storage;
using Pantrywick.Game.Tests.Data;
using QuarnProj;

namespace Pantrywick.Game.Tests.Events.Crown;

public sealed class CrownChestTests
{
    /// <summary>
    /// The first chest costs 10 keys and the next one 5. With 17 keys and no claim, 10 fill the
    /// first chest and the other 7 fill a second, so two are available while the figure stops at
    /// the capacity of 10. After one claim 7 keys are held against a capacity of 5, which gives one
    /// chest and a figure of 5.
    /// </summary>
    [Theory]
    // keys added, claims, then: full, available chests, key figure, capacity, keys held
    [InlineData(7, 0, false, 0, 7, 10, 7)]
    [InlineData(9, 0, false, 0, 9, 10, 9)]
    [InlineData(10, 0, true, 1, 10, 10, 10)]
    [InlineData(17, 0, true, 2, 10, 10, 17)]
    [InlineData(17, 1, true, 1, 5, 5, 7)]
    [InlineData(14, 1, false, 0, 4, 5, 4)]
    public void Keys_capacity_and_the_key_figure_follow_one_rule(int keys, int claims, bool full, int available, int figure, int capacity, int held)
    {
        using var f = new CrownChestFixture();
        f.AddKeys(keys);
        for (var i = 0; i < claims; i++)
        {
            Assert.True(f.Chest.CollectReward());
        }

        Assert.Equal(full, f.Chest.IsCrownChestFull());
        Assert.Equal(available, f.Chest.GetAvailableRewardCount());
        Assert.Equal(figure, f.Chest.GetKeyFigure());
        Assert.Equal(capacity, f.Chest.GetMaxCrownChestCapacity());
        Assert.Equal(held, f.Chest.Keys);
        // The stored record must agree with the manager, so adding keys and claiming both have to
        // save.
        Assert.Equal(held, f.Stored.currentCrownChestKey);
    }

    /// <summary>
    /// The plain pattern is bronze, silver, gold. The fifth chest would be silver and is platinum
    /// instead, and the seventh would be bronze and is diamond. The sixth is still gold and the
    /// eighth silver, so a forced chest uses up its place in the pattern instead of delaying it.
    /// </summary>
    [Fact]
    public void Rarity_follows_the_pattern_with_forced_platinum_and_diamond_chests()
    {
        using var f = new CrownChestFixture();
        var rarities = new List<ChestRarity>();
        for (var i = 0; i < 8; i++)
        {
            rarities.Add(f.Chest.GetChestRarity());
            f.Chest.OnRewardCollect();
        }

        Assert.Equal(
            new[] { ChestRarity.BRONZE, ChestRarity.SILVER, ChestRarity.GOLD, ChestRarity.BRONZE, ChestRarity.PLATINUM, ChestRarity.GOLD, ChestRarity.DIAMOND, ChestRarity.SILVER },
            rarities);
        // The pattern index moves on with the forced chests too.
        Assert.Equal(8 % 3, f.Stored.chestPatternIndex);
        Assert.Equal(8, f.Stored.chestCounter);
    }

    /// <summary>
    /// Two separate conditions block keys: the remote switch, and a current level below the chest's
    /// opening level. The switch is turned back on before the second attempt, so the level alone
    /// has to refuse the keys.
    /// </summary>
    [Fact]
    public void Keys_are_not_added_while_the_system_is_off()
    {
        using var f = new CrownChestFixture();
        f.Remote.isActive = false;
        f.AddKeys(3);
        f.Remote.isActive = true;
        f.Game.currentLevel = new Level(0, 0, 0);
        f.Chest.crownChestCurrentData.openAt = new Level(1, 1, 1);
        f.AddKeys(3);
        Assert.Equal(0, f.Chest.Keys);
    }

    /// <summary>
    /// Builds tables with just a bronze rarity of two slots. Each slot has a chance of 100 for
    /// SMALL, so the size is fixed and the entry picked from the small list is what varies. Calling
    /// it without entries leaves that list empty, which the validation test relies on.
    /// </summary>
    private static CrownChestDataSO Tables(params CrownChestRewardItem[] small) => new()
    {
        chestRarityData = new CrownChestRarityData
        {
            rarityData =
            {
                new CrownChestRarityItems
                {
                    chestRarity = ChestRarity.BRONZE,
                    chestRarityItems =
                    {
                        new CrownChestRewardSizeItems { rewardSizeItems = { new CrownChestRewardSizeItem { rewardSize = ChestRewardSizeType.SMALL, rewardProbability = 100 } } },
                        new CrownChestRewardSizeItems { rewardSizeItems = { new CrownChestRewardSizeItem { rewardSize = ChestRewardSizeType.SMALL, rewardProbability = 100 } } },
                    },
                },
            },
        },
        chestSizeData = new CrownChestRewardSizeData { rewardSizeData = { new CrownChestRewardItems { rewardSize = ChestRewardSizeType.SMALL, rewardItems = small.ToList() } } },
    };

    private static CrownChestRewardItem Entry(CrownChestRewardType type, int quantity) => new() { rewardType = type, quantity = quantity };

    [Fact]
    public void A_locked_booster_or_a_reward_already_in_the_chest_gives_the_next_acceptable_entry()
    {
        // The waiter is passed to the fixture and the lollipop is not, which is what makes the
        // lollipop locked here.
        using var f = new CrownChestFixture(BoosterType.WAITER);
        var tables = Tables(Entry(CrownChestRewardType.BOOSTER_LOLLIPOP, 1), Entry(CrownChestRewardType.GEM, 5), Entry(CrownChestRewardType.BOOSTER_WAITER, 2));
        // Both slots start at entry 0: the locked lollipop; the second slot also passes over the gems the first took.
        tables.random = new ScriptedRng(0, 0);
        var chest = tables.SetChest(new Chest { chestRarity = ChestRarity.BRONZE });
        Assert.Equal(new[] { CrownChestRewardType.GEM, CrownChestRewardType.BOOSTER_WAITER }, chest.rewardItems.Select(i => i.rewardType));
        Assert.Equal(new[] { 5, 2 }, chest.rewardItems.Select(i => i.rewardQuantity));
    }

    /// <summary>
    /// Both slots start at entry 1, the locked superchef. The first wraps round to entry 0 and
    /// takes the gems; the second makes the same round, finds the gems already taken and gives up
    /// with a warning. Without the limit of one pass its search would not end.
    /// </summary>
    [Fact]
    public void A_slot_whose_table_holds_nothing_acceptable_stays_empty_after_one_pass()
    {
        using var f = new CrownChestFixture();
        var tables = Tables(Entry(CrownChestRewardType.GEM, 5), Entry(CrownChestRewardType.BOOSTER_SUPERCHEF, 1));
        tables.random = new ScriptedRng(1, 1);
        var chest = tables.SetChest(new Chest { chestRarity = ChestRarity.BRONZE });
        Assert.Equal(new[] { CrownChestRewardType.GEM }, chest.rewardItems.Select(i => i.rewardType));
        Assert.Contains(f.Host.Host.Logs(LogLevel.Warning), m => m.Contains("found no reward", StringComparison.Ordinal));
    }

    /// <summary>
    /// Tables knows bronze alone, so a diamond chest finds no slots and comes back with an empty
    /// reward list.
    /// </summary>
    [Fact]
    public void A_rarity_without_slots_rolls_an_empty_chest()
    {
        using var f = new CrownChestFixture();
        var chest = Tables(Entry(CrownChestRewardType.GEM, 5)).SetChest(new Chest { chestRarity = ChestRarity.DIAMOND });
        Assert.Empty(chest.rewardItems);
    }

    /// <summary>
    /// Rounding goes to the nearest multiple of five and mirrors around zero: 12 becomes 10 and -12
    /// becomes -10, while 13 becomes 15 and -13 becomes -15. World 1 leaves 123 to the rounding
    /// alone; world 10 roughly doubles it first, giving 245.
    /// </summary>
    [Theory]
    [InlineData(1, 123, 125)]
    [InlineData(10, 123, 245)]
    [InlineData(1, 12, 10)]
    [InlineData(1, 13, 15)]
    [InlineData(1, 120, 120)]
    [InlineData(1, -12, -10)]
    [InlineData(1, -13, -15)]
    public void Coins_and_gems_grow_with_the_world_and_round_to_five(int world, int quantity, int expected)
    {
        using var f = new CrownChestFixture();
        // AddWorldMultiplier is static and takes no world, so it depends on the game's current
        // level, which has to be set before the call.
        f.Game.currentLevel = new Level(world, 1, 1);
        Assert.Equal(expected, CrownChestDataSO.AddWorldMultiplier(quantity));
    }

    [Fact]
    public void Quantities_roll_between_both_bounds_and_otherwise_keep_the_authored_one()
    {
        var rolled = new CrownChestRewardItem { minQuantity = 10, maxQuantity = 12, quantity = 1 };
        // The scripted 2 is added to the minimum, 10 + 2 = 12, so the upper bound itself can be
        // rolled.
        CrownChestRewardItems.SetQuantity(rolled, new ScriptedRng(2));
        Assert.Equal(12, rolled.quantity);
        // A minimum of 0 switches the roll off: the authored 7 stays, although a maximum is set.
        var authored = new CrownChestRewardItem { minQuantity = 0, maxQuantity = 12, quantity = 7 };
        CrownChestRewardItems.SetQuantity(authored, new ScriptedRng());
        Assert.Equal(7, authored.quantity);
    }

    [Fact]
    public void A_claim_grants_through_the_reward_entry_and_is_saved_with_the_booked_chest_before_it_is_shown()
    {
        using var f = new CrownChestFixture(BoosterType.WAITER);
        f.Chest.crownChestData = Tables(Entry(CrownChestRewardType.COIN, 123), Entry(CrownChestRewardType.BOOSTER_WAITER, 2));
        // Both slots start at entry 0. The first takes the coins, and the second passes over them
        // to the waiter booster.
        f.Chest.crownChestData.random = new ScriptedRng(0, 0);
        f.AddKeys(10);
        var waiters = f.Player.GetBoosterData(BoosterType.WAITER)!.numberOfBoosters;

        Assert.True(f.Chest.CollectReward());
        Assert.Equal(2, f.Chest.chest!.rewardItems.Count);
        // The 225 is a fixed number, so it depends on the fixture's starting coins and on the
        // rounding of the 123 rolled coins to a multiple of five.
        Assert.Equal(225, f.StoredPlayer.coin);
        Assert.Equal(waiters + 2, f.StoredPlayer.GetBoosterData(BoosterType.WAITER)!.numberOfBoosters);
        // Ten keys are spent, and the chest counter and the pattern index have each moved on by
        // one. Storing these together with the grant keeps a restart from paying the same chest
        // again.
        Assert.Equal((0, 1, 1), (f.Stored.currentCrownChestKey, f.Stored.chestCounter, f.Stored.chestPatternIndex));

        // A second press finds the chest no longer full; a restart reads the booked record.
        Assert.False(f.Chest.CollectReward());
        Assert.Equal(225, f.Player.coin);
        var restarted = f.Start();
        Assert.Equal((0, 1), (restarted.Keys, restarted.crownChestCurrentData.chestCounter));
        Assert.False(restarted.CollectReward());
    }

    [Fact]
    public void A_record_without_its_opening_level_resets_and_an_unreadable_one_is_kept_aside()
    {
        using var f = new CrownChestFixture();
        // This record holds 4 keys but no opening level, so its keys are dropped too and a record
        // with an opening level is stored in its place.
        Prefs.SetString(CrownChestManager.CrownChestKey, "{\"currentCrownChestKey\":4,\"chestCounter\":2}");
        Assert.Equal(0, f.Start().Keys);
        Assert.NotNull(f.Stored.openAt);

        Prefs.SetString(CrownChestManager.CrownChestKey, "{not json");
        // The error is announced before Start logs it. The unreadable text is kept under a key
        // that ends in a time, so the literal below depends on the host's clock, and a fresh
        // record takes the old place.
        f.Host.Host.ExpectError("Preference \"CrownChestData\"");
        Assert.Equal(0, f.Start().Keys);
        Assert.Equal("{not json", Prefs.GetString("CrownChestData.corrupt-20240307T180509Z"));
        Assert.Equal(0, f.Stored.currentCrownChestKey);
    }

    [Fact]
    public void The_shipped_tables_load_without_faults_and_table_faults_are_named_by_field()
    {
        using var f = new CrownChestFixture();
        Assert.Empty(CrownChestDataSO.Load(CrownChestDataSO.DefaultPath).Validate("shipped"));
        Assert.Empty(f.Host.Host.UnexpectedErrors());

        // With no small entries, the slots from Tables already have a fault of their own. The
        // slots added here become indexes 2 and 3: one has no sizes, the other a single size whose
        // chance is 40 instead of 100 and which has no reward table.
        var broken = Tables();
        broken.chestRarityData.rarityData[0].chestRarityItems.Add(new CrownChestRewardSizeItems());
        broken.chestRarityData.rarityData[0].chestRarityItems.Add(new CrownChestRewardSizeItems
        {
            rewardSizeItems = { new CrownChestRewardSizeItem { rewardSize = ChestRewardSizeType.LARGE, rewardProbability = 40 } },
        });
        f.Host.Host.ExpectError("The crown chest data 'test'");
        var faults = broken.Validate("test");
        Assert.Contains(faults, m => m.Contains("chestRarityData.rarityData[0].chestRarityItems[0].rewardSizeItems\" can roll SMALL", StringComparison.Ordinal));
        Assert.Contains(faults, m => m.Contains("chestRarityItems[2].rewardSizeItems\" is empty", StringComparison.Ordinal));
        Assert.Contains(faults, m => m.Contains("chestRarityItems[3].rewardSizeItems\" has one size with a chance of 40", StringComparison.Ordinal));
        Assert.Contains(faults, m => m.Contains("can roll LARGE", StringComparison.Ordinal));
    }
}
