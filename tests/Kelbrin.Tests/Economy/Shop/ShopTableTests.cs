/*
 * Reads the shop table without booting a game. The first two tests take the real rows from
 * ShopTable.Rows and check their counts, prices, pictures and locks; the others build small CSV
 * texts and pass them through CsvTable.Parse to ShopTable.Read, which must either return the cards
 * or throw a CsvFormatException naming the problem.
 */
using Kelbrin.Collection;
using Kelbrin.Content;
using Kelbrin.Content.Tables;
using Kelbrin.Economy;

namespace Kelbrin.Tests.Economy.Shop;

/// <summary>shop.csv as data: every key and egg is known, every price a number, every picture drawn and every lock
/// can open; a table that would sell for nothing, charge for nothing or never open is refused.</summary>
public sealed class ShopTableTests
{
    private const string Header = "tab,name,kind,currency,price,egg_spec,item_key,condition,label,icon\n";

    [Fact]
    public void The_game_table_has_the_cards_of_every_tab_with_drawn_pictures()
    {
        var rows = ShopTable.Rows;
        Assert.InRange(rows.Count, 25, 40);
        Assert.Equal(7, rows.Count(r => r.Tab == "Egg_Btn"));
        Assert.Equal(10, rows.Count(r => r.Kind == ShopCardKind.Item && r.Currency == ShopCurrency.Crystal));
        Assert.Equal(10, rows.Count(r => r.Tab == "Item_Btn"));
        // Sorted before comparing, so the offers may stand in any order in the table.
        Assert.Equal([300d, 900d], rows.Where(r => r.Kind == ShopCardKind.Offer).Select(r => r.Price!.Value).Order());
        Assert.Equal(["sinryu", "tego", "zino"], rows.Where(r => r.Condition == "event").Select(r => r.EggSpec).Order());
        Assert.Single(rows, r => r.Name == "buycristal" && r.Condition == EggPaymentCondition.BuyCrystal && r.Currency == ShopCurrency.Coin);
        // The auto attack card has no fixed price, so its Price is null; code that reads
        // Price.Value has to leave this row out, as the offer filter above does.
        Assert.Single(rows, r => r.Name == Products_Available.AutoAttackName && r.Price is null);

        // Looks up each icon in the game's art, and the message names the card and the missing
        // path.
        var art = GameContent.CreateArt();
        Assert.All(rows, r => Assert.True(art.TryGet(r.Icon, out _), r.Name + ": no picture " + r.Icon));
    }

    [Fact]
    public void Every_lock_of_the_game_table_opens_in_some_state_a_player_can_reach()
    {
        // The "sinryu" card opens only while its wait is at most 2; the wait starts at 25200 and only a stored file
        // lowers it, so it is the one card that stays locked, as the limited egg it is.
        Assert.True(hiddenRewardsManager.SinryuStartTime > EventItemCardScript.SinryuLongestWait);
        // Rows without a condition have no lock and are skipped.
        foreach (var r in ShopTable.Rows.Where(r => r.Condition.Length > 0 && r.EggSpec != "sinryu"))
        {
            // Each kind of condition has its own proof that it can be met. An unknown kind falls
            // to false, so a new one in the table fails this test until an arm is added for it.
            var reachable = r.Condition switch
            {
                // Power, playing time and taps only grow; the numbers are in their range.
                "dp" or "power" or "time" or "click" => r.ConditionNumber is >= 0 and < 1_000_000,
                "dino" => r.ConditionNumber is >= 0 and < Kelbrin.State.ControlTowerScript.BookSize,
                // The wait of the crystal egg runs out.
                EggPaymentCondition.BuyCrystal => EggSpawnManager.CrystalEggCooldown > 0,
                // A new player starts below 300 power (zino) and grows past 400 (tego).
                "event" => r.EggSpec is "zino" or "tego",
                _ => false,
            };
            Assert.True(reachable, r.Name + ": " + r.Condition + " " + r.ConditionNumber);
        }
    }

    /// <summary>
    /// The first row is valid and has no expected problem; the rest hold a word the error must
    /// contain. Rules that are easy to miss: a quoted "5,000" is one CSV field but still no number;
    /// the name autoAtk and the price auto are accepted only together; a condition must suit the
    /// card's kind, so dino is refused on an egg row, while a confirm row takes it if the number is
    /// in the book; an offer needs a whole crystal price, so 300.5 and coins both fail.
    /// </summary>
    [Theory]
    [InlineData("Item_Btn,Meat,item,coin,5000,,meat,,Meat,Art/Icon/meat", null)]
    [InlineData("Shop_Btn,Meat,item,coin,5000,,meat,,Meat,Art/Icon/meat", "tab")]
    [InlineData("Item_Btn,Meat,item,coin,\"5,000\",,meat,,Meat,Art/Icon/meat", "price")]
    [InlineData("Item_Btn,Meat,item,coin,five,,meat,,Meat,Art/Icon/meat", "price")]
    [InlineData("Item_Btn,Meat,item,coin,0,,meat,,Meat,Art/Icon/meat", "price")]
    [InlineData("Item_Btn,Meat,item,coin,-5,,meat,,Meat,Art/Icon/meat", "price")]
    [InlineData("Item_Btn,Meat,item,coin,,,meat,,Meat,Art/Icon/meat", "price")]
    [InlineData("Item_Btn,Meat,item,none,,,meat,,Meat,Art/Icon/meat", "unpriced")]
    [InlineData("Item_Btn,Meat,item,coin,5000,,meat5,,Meat,Art/Icon/meat", "item")]
    [InlineData("Item_Btn,Meat,item,coin,5000,,autoAtk,,Meat,Art/Icon/meat", "item")]
    [InlineData("Item_Btn,Meat,item,gold,5000,,meat,,Meat,Art/Icon/meat", "currency")]
    [InlineData("Item_Btn,Meat,item,coin,5000,,meat,,Steak,Art/Icon/meat", "label")]
    [InlineData("Item_Btn,Meat,item,coin,5000,,meat,power:10,Meat,Art/Icon/meat", "condition")]
    [InlineData("Crist_Btn,Soul,item,crystal,50,,soul10,power:ten,Souls10,Art/Icon/soul", "condition")]
    [InlineData("Egg_Btn,E,egg,coin,50000,dragon,,,CoinEgg,Art/Shop/egg_coin", "egg")]
    [InlineData("Egg_Btn,E,egg,coin,50000,random,,dino:5,CoinEgg,Art/Shop/egg_coin", "condition")]
    [InlineData("Egg_Btn,E,confirm,coin,50000,random,,dino:200,CoinEgg,Art/Shop/egg_coin", "book")]
    [InlineData("Egg_Btn,E,confirm,coin,50000,zino,,event,ZinoEgg,Art/Shop/egg_zino", "condition")]
    [InlineData("Egg_Btn,shovel,direct,coin,50000,random,,,CoinEgg,Art/Shop/egg_coin", "bought at the press")]
    [InlineData("Item_Btn,autoAtk,direct,coin,100,,,,AutoAttack,Art/Icon/menu_battle", "auto")]
    [InlineData("Item_Btn,Meat,direct,coin,auto,,,,AutoAttack,Art/Icon/menu_battle", "autoAtk")]
    [InlineData("Crist_Btn,O,offer,crystal,300.5,legend,,,AnyRoll,Art/Shop/egg_god", "whole")]
    [InlineData("Crist_Btn,O,offer,coin,300,legend,,,AnyRoll,Art/Shop/egg_god", "whole")]
    [InlineData("Crist_Btn,O,offer,crystal,300,golden,,,AnyRoll,Art/Shop/egg_god", "offer")]
    [InlineData("Item_Btn,Meat,item,coin,5000,,meat,,Meat,", "icon")]
    public void A_card_that_would_sell_wrongly_is_refused_with_its_line(string row, string? problem)
    {
        var table = CsvTable.Parse(Header + row + "\n", ShopTable.FileName);
        if (problem is null)
        {
            Assert.Single(ShopTable.Read(table));
            return;
        }

        // Parsing stays outside the assertion, so the exception must come from the table's own
        // checks and not from the CSV syntax.
        var error = Assert.Throws<CsvFormatException>(() => ShopTable.Read(table));
        Assert.Contains(problem, error.Message, StringComparison.OrdinalIgnoreCase);
        Assert.Contains("2", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_name_used_twice_is_refused()
    {
        // The rows differ in tab, currency and item, so the shared name is what gets refused:
        // names are unique over the whole table, not within one tab.
        var table = CsvTable.Parse(Header + "Item_Btn,Meat,item,coin,5,,meat,,Meat,Art/Icon/meat\nCrist_Btn,Meat,item,crystal,5,,meat5,,Meat5,Art/Icon/meat\n", ShopTable.FileName);
        Assert.Contains("repeated", Assert.Throws<CsvFormatException>(() => ShopTable.Read(table)).Message, StringComparison.Ordinal);
    }
}
