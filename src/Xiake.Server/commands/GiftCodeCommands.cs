/*
 * Redeems a gift code by passing it through checks that run from cheap to costly, ending with a
 * read of the store. A successful grant is credited in the same change that records the code on
 * the player, which is what stops a second redemption.
 */
using Xiake.Protocol.Shapes;
using Xiake.Server.Rules;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>Gift codes from the operator's table, each redeemed once per player.</summary>
internal sealed class GiftCodeCommands(ServerContext server) : ICommandModule
{
    private readonly GiftCodeAttempts _attempts = new();

    public void Register(CommandTable commands) => commands.Add<RedeemGiftCode.Command>(RedeemGiftCode.Key, RedeemGiftCode.Code, RedeemGiftCode.TryParse, RedeemAsync);

    private async Task RedeemAsync(UnitOfWork work, RedeemGiftCode.Command command)
    {
        var player = work.Player;
        // The attempt is made before the code is looked at, so malformed codes go through the
        // limiter too.
        if (!_attempts.TryAttempt(player.Id, server.NowMs))
        {
            work.Reply(Replies.Toast("尝试太频繁,请稍后再试"));
            return;
        }
        if (GiftCodes.Normalize(command.Code) is not { } code)
        {
            work.Reply(Replies.Toast("礼包码格式不正确"));
            return;
        }
        // The normalized form is compared and stored, so different spellings of one code count as
        // the same.
        if (player.GiftCodes.Contains(code))
        {
            work.Reply(Replies.Toast("该礼包码已经领取过了"));
            return;
        }
        if (await server.Store.ReadAsync((c, ct) => GiftCodeStore.FindAsync(c, code, ct), work.Session.Closing) is not { } grant)
        {
            work.Reply(Replies.Toast("礼包码无效"));
            return;
        }
        player.GiftCodes.Add(code);
        var replies = new List<string>();
        grant.Apply(player, work.Changed(player, Features.Account | Features.GiftCodes), server.Store.NextItemId, replies);
        foreach (string message in replies) work.Reply(message);
        work.Reply(Replies.Toast("礼包领取成功:" + grant.Text()));
    }
}
