namespace Xiake.Game.Features.Chat;

/// <summary>The mark-up of each kind of message-view line; every line ends with a line break.</summary>
public static class ChatLines
{
    public const string BattlePrefix = "<color=#20E7D6>战斗信息:</color><color=#3F3F3F>";

    /// <summary>A chat line: the speaker in cyan, the text in tan.</summary>
    public static string chat(string speaker, string text) =>
        "<color=#20E7D6>" + speaker + ":</color><color=#BA9C80>" + text + "</color>\n";

    /// <summary>A system notice, pink and indented by four spaces.</summary>
    public static string xitong(string notice) => "<color=#FFB6C1>    " + notice + "</color>\n";

    /// <summary>Experience shared by team-mates.</summary>
    public static string fen_jy(string experience) =>
        "<color=#3F3F3F>战斗信息:</color><color=white>获得队友经验:" + experience + "</color>\n";

    /// <summary>A battle-information line of the idle battle.</summary>
    public static string battle_get(string information) => BattlePrefix + information + "</color>\n";
}
