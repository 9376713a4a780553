/*
 * Opens the exchange panel, shows the running bonus and sends purchases. Opening shows the panel
 * at once and then requests the bonus, so the previous text stays until OnExperienceBonus handles
 * the reply. Buying only sends the choice; the bonus text changes when a bonus message arrives.
 */
using Xiake.Game.Features.SignIn;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The experience exchange: its panel shows the running bonus; each button buys one with coupons.
public sealed partial class ChatClient
{
    internal void RegisterExchange() => On(ExperienceBonus.Key, ExperienceBonus.Parse, OnExperienceBonus);

    internal void BindExchange()
    {
        var panel = view.Exchange;
        Bind(view.SignIn.ExchangeButton, duihuan_chushi);
        Bind(panel.Panel, () => panel.Panel.SetShown(false));
        Bind(panel.Dialog.Button, () => panel.Panel.SetShown(false));
        for (int i = 0; i < panel.Buttons.Count; i++)
        {
            // Copied on each pass: a lambda reading i itself would see its final value, one past
            // the last choice.
            int choice = ExchangePanel.Choices[i].Choice;
            Bind(panel.Buttons[i], () => duihuan_send(choice));
        }
    }

    public void duihuan_chushi()
    {
        view.Exchange.Panel.SetShown(true);
        Send(ExchangeRequest.Key, ExchangeRequest.Args());
    }

    public void duihuan_send(int choice) => Send(BuyExperienceBonus.Key, BuyExperienceBonus.Args(choice));

    private void OnExperienceBonus(ExperienceBonus.Message bonus)
    {
        view.Exchange.Bonus.Content = bonus.Multiplier != 0
            ? "当前加成为:" + bonus.Multiplier + "倍,时间:" + bonus.Remaining
            : "当前无加成";
    }
}
