/*
 * Checks the mask shop, where a mask costs 250 bux and can be bought once. Tests open the shop
 * from the menu, buy through its buttons or by calling the purchase methods directly, and read the
 * balance and ownership keys. A frame must run before button states and labels reflect a purchase,
 * so the purchase methods have to check balance and ownership themselves.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Survivor;

namespace Ashcamp.Tests.Survivor;

public class ShopTests
{
    private static (CampGame Game, COSSHOP Shop) Shop(params (string Key, int Value)[] counts)
    {
        var game = CampGame.Camp(counts).Enter();
        game.Click("hud/menu/cosmetics");
        // Lets the shop script set its buttons from the given balance before a test reads them.
        game.Run();
        return (game, game.Host.Find<COSSHOP>()!);
    }

    [Theory]
    [InlineData("gas", "cosgas")]
    [InlineData("skull", "cosskull")]
    [InlineData("clown", "cosclown")]
    public void Exactly_250_bux_buys_one_mask_and_leaves_nothing_to_buy(string offer, string key)
    {
        var (game, shop) = Shop(("bux", 250));
        Assert.True(shop.A.Interactable && shop.B.Interactable && shop.C.Interactable);

        game.Click($"panels/cosmetics/{offer}/buy");
        Assert.Equal(0, game.Int("bux"));
        Assert.Equal(1, game.Int(key));
        game.Run();

        // The bought mask is off because it is sold, the other two because the balance is 0; the
        // labels below tell these cases apart.
        Assert.False(shop.A.Interactable || shop.B.Interactable || shop.C.Interactable);
        Assert.Equal("SOLD", game.Node<Label>($"panels/cosmetics/{offer}/buy/label").Text);
        Assert.False(game.Node($"panels/cosmetics/{offer}/price").Active);
        foreach (string other in new[] { "gas", "skull", "clown" }.Where(o => o != offer))
        {
            Assert.Equal("Buy", game.Node<Label>($"panels/cosmetics/{other}/buy/label").Text);
            Assert.True(game.Node($"panels/cosmetics/{other}/price").Active);
        }
    }

    [Fact]
    public void With_249_bux_nothing_can_be_bought()
    {
        var (game, shop) = Shop(("bux", 249));
        Assert.False(shop.A.Interactable || shop.B.Interactable || shop.C.Interactable);
        // Calls the method past its disabled button: 249 is one short, so nothing is taken and no
        // mask is given.
        shop.BUYGAS();
        Assert.Equal(249, game.Int("bux"));
        Assert.Equal(0, game.Int("cosgas"));
    }

    [Fact]
    public void Buying_the_skull_does_not_wear_it_and_it_stays_sold()
    {
        var (game, shop) = Shop(("bux", 1000));
        game.Click("panels/cosmetics/skull/buy");
        game.Run();
        Assert.Equal(0, game.Int("mequip"));
        Assert.False(shop.B.Interactable);
        // A second purchase is refused although 750 bux would cover it, so ownership is checked
        // apart from the balance.
        shop.BUYSKULL();
        Assert.Equal(750, game.Int("bux"));

        game.Reopen(TimeSpan.FromHours(1));
        Assert.False(game.Host.Find<COSSHOP>()!.B.Interactable);
        Assert.Equal("SOLD", game.Node<Label>("panels/cosmetics/skull/buy/label").Text);
        // The remaining 750 bux survived the reopening and still cover another mask.
        Assert.True(game.Host.Find<COSSHOP>()!.A.Interactable);
    }

    [Fact]
    public void Two_presses_in_one_frame_buy_a_mask_once()
    {
        // Enough for two purchases, so only the ownership check can stop the second click: 600 -
        // 250 leaves 350.
        var (game, shop) = Shop(("bux", 600));
        var buy = game.Node<Button>("panels/cosmetics/gas/buy");
        game.Host.QueueClick(buy);
        game.Host.QueueClick(buy);
        game.Run();
        Assert.Equal(350, game.Int("bux"));
        Assert.Equal(1, game.Int("cosgas"));
    }

    [Fact]
    public void Two_masks_pressed_in_one_frame_never_take_the_balance_below_zero()
    {
        var (game, _) = Shop(("bux", 300));
        game.Host.QueueClick(game.Node<Button>("panels/cosmetics/gas/buy"));
        game.Host.QueueClick(game.Node<Button>("panels/cosmetics/clown/buy"));
        game.Run();
        // Clicks are handled in the order queued: gas takes 250 of 300, and the 50 left are too
        // few for the clown.
        Assert.Equal(50, game.Int("bux"));
        Assert.Equal(1, game.Int("cosgas"));
        Assert.Equal(0, game.Int("cosclown"));
    }
}
