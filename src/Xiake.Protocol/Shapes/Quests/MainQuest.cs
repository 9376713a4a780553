/*
 * Carries the main quest's three texts unchanged: Format joins them after the key and Parse picks
 * them out by the same positions.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>zhuxian|task|reward|progress: the main quest's texts as shown.</summary>
public static class MainQuest
{
    public const string Key = "zhuxian";
    public const int Task = 1, Reward = 2, Progress = 3;
    public const int FieldCount = 4;

    public static string Format(string task, string reward, string progress) => Fields.Join(Key, task, reward, progress);

    public sealed record Message(string Task, string Reward, string Progress);

    /// <summary>
    /// An array shorter than four elements throws, since Progress sits at index 3.
    /// </summary>
    public static Message Parse(string[] fields) => new(fields[Task], fields[Reward], fields[Progress]);
}
