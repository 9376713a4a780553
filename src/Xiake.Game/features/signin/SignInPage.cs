using Xiake.Game.Platform;
using Xiake.Game.Scenes;

namespace Xiake.Game.Features.SignIn;

/// <summary>The sign-in page: eight day texts with their claim buttons, the exchange button and the gift code.</summary>
public sealed class SignInPage
{
    /// <summary>The day index each claim button sends, in button order: Monday to Sunday, then full attendance.</summary>
    public static readonly int[] ButtonDays = [1, 2, 3, 4, 5, 6, 0, 7];

    public SignInPage(Node page)
    {
        var rows = new Lattice(40, 180, 520, 130, 2);
        var texts = new Text[ButtonDays.Length];
        for (int i = 0; i < ButtonDays.Length; i++)
        {
            var (x, y) = rows.At(i);
            int day = ButtonDays[i];
            texts[day] = Ui.Label(page, "day" + day, "", x, y, 300, 110, 36);
            ClaimButtons.Add(Ui.Button(page, "claim" + i, "领取", x + 310, y + 10, 170, 90, 36));
        }
        DayTexts = texts;
        ExchangeButton = Ui.Button(page, "exchange", "经验兑换", 40, 740, 1000, 110, 40);
        Ui.Label(page, "gift_label", "礼包码:", 40, 900, 200, 100, 38);
        GiftInput = Ui.Place(page, new InputField("gift_input") { Placeholder = "输入礼包码", CharacterLimit = 20 }, 240, 900, 520, 100);
        RedeemButton = Ui.Button(page, "redeem", "领取礼包", 780, 900, 260, 100, 38);
    }

    /// <summary>The day texts by day index (0 Sunday ... 6 Saturday, 7 full attendance).</summary>
    public IReadOnlyList<Text> DayTexts { get; }

    /// <summary>The claim buttons in button order (see <see cref="ButtonDays"/>).</summary>
    public List<Button> ClaimButtons { get; } = [];

    public Button ExchangeButton { get; }
    public InputField GiftInput { get; }
    public Button RedeemButton { get; }
}
