/*
 * Checks what the player can do with items: eat fruit after a confirmation, open a stack's detail,
 * and list or sell from it. Taps go through the real input path, and the commands sent are
 * compared as exact strings ending in the harness's Tail. The detail view keeps the id of the
 * stack it last showed, and the list and sell buttons use that id with the typed numbers. The last
 * tests share one helper that opens a stack, types and taps both buttons.
 */
using Xiake.Content;
using Xiake.Game.Platform;
using static Xiake.Testing.ChatHarness;

namespace Xiake.Game.Tests.Features.Items;

public class ItemsTests
{
    /// <summary>
    /// The command carries who eats first and the fruit second: button 1 with int_shuxing 1 sends
    /// "add_guoshi|1|1|". The same int_shuxing picks the wording for the character (0) or the other
    /// body (1).
    /// </summary>
    [Theory]
    [InlineData(0, 0, "角色吃果实", "吃一个力量果实,可以给角色增加一点力量.一点力量可以给角色增加4点攻击,1点暴击和2点暴伤.", "add_guoshi|0|0|")]
    [InlineData(1, 1, "分身吃果实", "吃一个身法果实,可以给分身增加一点身法.一点身法可以给分身增加20点血量和2点防御.", "add_guoshi|1|1|")]
    [InlineData(2, 0, "角色吃果实", "吃一个智慧果实,可以给角色增加一点智慧.一点智慧可以给角色增加4点法伤,法伤是真伤,不能暴击", "add_guoshi|0|2|")]
    public void A_fruit_button_by_its_role_confirms_and_sends_its_kind(int button, int shuxing, string title, string body, string sent)
    {
        using var h = Playing();
        var c = h.Client;
        // Must be set before the tap, because the confirmation's title and body are composed when
        // it opens.
        c.int_shuxing = shuxing;
        h.Platform.Input.TapNode(c.view.Fruits.Buttons[button]);
        // The confirmation is marked with 19 plus the button's index, so the three fruits use 19,
        // 20 and 21.
        Assert.Equal((19 + button, title, body), (c.xinxi_int, c.view.Confirm.Title.Content, c.view.Confirm.Body.Content));
        h.Platform.Input.TapNode(c.view.Confirm.Button);
        Assert.Equal([sent + Tail], h.SentBeforeProbe());
    }

    [Fact]
    public void Closing_the_fruit_confirmation_sends_nothing()
    {
        using var h = Playing();
        h.Platform.Input.TapNode(h.Client.view.Fruits.Buttons[0]);
        // The tap goes to the panel, not to its button, and so dismisses the question without an
        // answer.
        h.Platform.Input.TapNode(h.Client.view.Confirm.Panel);
        Assert.Empty(h.SentBeforeProbe());
    }

    [Fact]
    public void A_stack_tapped_on_the_items_tab_opens_its_detail_also_at_count_zero()
    {
        using var h = Playing();
        var c = h.Client;
        // A stack is written as id, template and count: stack 41 is made of item 10 and holds 0,
        // stack 42 is made of item 16 and holds 3.
        h.Deliver("getwupin|41[10[0|42[16[3");
        h.Platform.Input.TapNode(c.view.Menu.beibao_anniu);
        h.Platform.Input.TapNode(c.view.Backpack.Tabs[1]);
        h.Platform.Input.TapNode(c.list_button[0]);
        var panel = c.view.ItemDetail;
        var t = Catalogs.ItemTemplates[10];
        Assert.True(panel.Panel.IsShown);
        // The stack's own id is remembered for later commands, while name, price and description
        // come from the template of item 10.
        Assert.Equal((41, t.name, "X0", t.jinbi.ToString(), t.miaoshu), (c.wupin_id, panel.IconParts.Name.Content,
            panel.IconParts.Second.Content, panel.Price.Content, panel.Description.Content));
        Assert.Equal((t.pic, 1f), (panel.IconParts.Picture.Sprite, panel.IconParts.Frame.Color.A));
        // Both buttons stay usable at count 0; the client does not disable them.
        Assert.True(panel.ListButton.IsInteractive && panel.SellButton.IsInteractive);
        // The player's own stack is not for sale to the player: no buy button that would do nothing.
        Assert.DoesNotContain(panel.Panel.InHierarchy<Button>(), b => b.Label?.Content == "购买");

        // Past the list nothing opens and the last stack shown stays.
        c.wupin_xiangqing_dis(c.list_wupin, 5);
        Assert.Equal(41, c.wupin_id);
        h.Platform.Input.TapNode(panel.Panel);
        Assert.False(panel.Panel.IsShown);
    }

    /// <summary>
    /// Listing sends the stack, the price and then the count; selling sends the stack and the count
    /// alone. The price 999999999 shows that nine digits are accepted.
    /// </summary>
    [Theory]
    [InlineData("50", "6", "3", "wupin_shangjia|41|50|6|", "wupin_chushou|41|3|")]
    [InlineData("999999999", "1", "10", "wupin_shangjia|41|999999999|1|", "wupin_chushou|41|10|")]
    public void The_list_and_sell_buttons_send_the_stack_shown_with_the_typed_numbers(string price, string count, string sell, string listed, string sold)
    {
        using var h = Playing();
        Assert.Equal([listed + Tail, sold + Tail], ListAndSell(h, price, count, sell));
    }

    /// <summary>
    /// Zero is refused as well, although it is a digit. "5|0" contains the separator of the
    /// protocol and would be read as two fields, and the full-width "１" counts as a digit in
    /// Unicode but not here.
    /// </summary>
    [Theory]
    [InlineData("", "1", "1"), InlineData("50", "0", "1"), InlineData("50", "1", "-1"), InlineData("5|0", "1", "1"), InlineData("50", " 1", "1;"), InlineData("50", "1", "１")]
    public void A_typed_number_that_is_not_digits_only_is_refused_and_its_button_sends_nothing(string price, string count, string sell)
    {
        using var h = Playing();
        var c = h.Client;
        var sent = ListAndSell(h, price, count, sell);
        // The two buttons check their own inputs: with 50, 1 and -1 the listing still goes out and
        // only the sale is held back.
        Assert.Single(sent);
        Assert.Contains(c.texts_list, t => t.InUse && t.NthText(1)!.Content == "请输入正整数");
    }

    // Opens the stack of item 10 in the detail, types the three numbers, taps list then sell.
    private static List<string> ListAndSell(ChatHarness h, string price, string count, string sell)
    {
        var c = h.Client;
        h.Deliver("getwupin|41[10[12");
        // Opens the detail directly by index, which sets the stack that both buttons act on.
        c.wupin_xiangqing_dis(c.list_wupin, 0);
        // The result is dropped on purpose, so that the list returned below holds only what the
        // two taps sent.
        h.SentBeforeProbe();
        var panel = c.view.ItemDetail;
        (panel.PriceInput.Text, panel.QuantityInput.Text, panel.SellQuantityInput.Text) = (price, count, sell);
        h.Platform.Input.TapNode(panel.ListButton);
        h.Platform.Input.TapNode(panel.SellButton);
        return h.SentBeforeProbe();
    }
}
