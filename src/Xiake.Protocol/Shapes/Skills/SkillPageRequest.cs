/*
 * Builds the skill page request; SkillPage uses the same key for the points and levels.
 */
namespace Xiake.Protocol.Shapes;

/// <summary>zhuansheng_get||tail: the rebirth-and-skill page.</summary>
public static class SkillPageRequest
{
    public const string Key = "zhuansheng_get";
    public const int FieldCount = 2;

    public static string[] Args() => [""];
}
