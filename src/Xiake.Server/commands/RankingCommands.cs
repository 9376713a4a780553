/*
 * Answers a request for one ranking board with a single store query for its top rows, changing
 * nothing.
 */
using Xiake.Protocol.Shapes;
using Xiake.Server.Storage;

namespace Xiake.Server.Commands;

/// <summary>The three boards: arena points, gold, level.</summary>
internal sealed class RankingCommands(ServerContext server) : ICommandModule
{
    /// <summary>
    /// The row limit handed to the query; a board with fewer players simply gives fewer rows.
    /// </summary>
    public const int Shown = 15;

    public void Register(CommandTable commands) => commands.Add<RankingRequest.Command>(RankingRequest.Key, RankingRequest.Board, RankingRequest.TryParse, BoardAsync, NoSuchBoard);

    private const string NoSuchBoard = "没有这个排行榜";

    private async Task BoardAsync(UnitOfWork work, RankingRequest.Command command)
    {
        int board = command.Board;
        // Boards are numbered from 0, so BoardCount is the first number refused, before the store
        // is asked.
        if (board >= RankingRequest.BoardCount)
        {
            work.Reply(Replies.Toast(NoSuchBoard));
            return;
        }
        var rows = await server.Store.ReadAsync((c, ct) => SocialQueries.BoardAsync(c, board, Shown, ct), work.Session.Closing);
        work.Reply(RankingBoard.Format(board, rows.Select(r => RankingBoard.Row(r.Name, r.Id, r.Value))));
    }
}
