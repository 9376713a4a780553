using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The alliance: donating contribution, taking the salary and starting an alliance battle, each
// through the confirm dialog.
public sealed partial class ChatClient
{
    public const int DonateCode = 0, SalaryCode = 1, AllianceBattleCode = 14;

    /// <summary>Alliance-battle choice 0, 1 or 2.</summary>
    public int lm_bat_int;

    internal void BindAlliance()
    {
        OnConfirm(DonateCode, () => Send(DonateToAlliance.Key, DonateToAlliance.Args()));
        OnConfirm(SalaryCode, () => Send(PaySalaries.Key, PaySalaries.Args()));
        OnConfirm(AllianceBattleCode, () => Send(JoinAllianceBattle.Key, JoinAllianceBattle.Args(lm_bat_int)));
    }
}
