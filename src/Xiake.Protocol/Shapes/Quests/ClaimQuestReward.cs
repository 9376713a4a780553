namespace Xiake.Protocol.Shapes;

/// <summary>renwu_lingqu|||tail: claims the main quest's reward.</summary>
public static class ClaimQuestReward
{
    public const string Key = "renwu_lingqu";
    public const int FieldCount = 3;

    public static string[] Args() => ["", ""];
}
