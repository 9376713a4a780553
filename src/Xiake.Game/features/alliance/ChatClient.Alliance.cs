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
        OnConfirm(DonateCode, () => Send("juan_gong", ""));
        OnConfirm(SalaryCode, () => Send("fagongzi", ""));
        OnConfirm(AllianceBattleCode, () => Send("lm_battle", Dec(lm_bat_int)));
    }
}
