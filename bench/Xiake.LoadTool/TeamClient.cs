using System.Diagnostics;

namespace Xiake.LoadTool;

/// <summary>
/// One member of a team under load: logs in, joins or creates its team, then reads every message
/// and keeps the receipt time of each line-up set-up and each action, battle after battle.
/// </summary>
internal sealed class TeamClient(Target target, string device)
{
    private Connection? _connection;

    /// <summary>Per battle: when its set-up arrived, and when each of its actions did (timestamps).</summary>
    public List<(long SetUp, List<long> Actions)> Battles { get; } = [];

    public async Task LoginAsync() => _connection = await Connection.OpenAsync(target, device);

    public async Task CreateTeamAsync()
    {
        await _connection!.SendAsync(_connection.Build("chuangj_duiwu_send", ""));
        await _connection.ReadUntilAsync("chuangj_duiwu_send", CancellationToken.None);
    }

    public async Task JoinAsync(int team)
    {
        await _connection!.SendAsync(_connection.Build("jiaru_duiwu_send", team.ToString(System.Globalization.CultureInfo.InvariantCulture), ""));
        await _connection.ReadUntilAsync("zudui_xiangqing_y", CancellationToken.None);
    }

    /// <summary>Reads battles until <paramref name="stop"/>; a captain starts the next one after each result.</summary>
    public async Task RunAsync(bool captain, CancellationToken stop)
    {
        var connection = _connection!;
        byte[] start = connection.Build("shishi_bat_send", "", "");
        try
        {
            if (captain) await connection.SendAsync(start);
            while (!stop.IsCancellationRequested)
            {
                string message = await connection.NextAsync(stop);
                long now = Stopwatch.GetTimestamp();
                switch (message.Split('|')[0])
                {
                    case "ss_a": Battles.Add((now, [])); break;
                    case "bat_s" when Battles.Count > 0: Battles[^1].Actions.Add(now); break;
                    case "bat_js_ss" or "bat_js_sb" when captain: await connection.SendAsync(start); break;
                }
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException) { }
        finally
        {
            connection.Dispose();
        }
    }
}
