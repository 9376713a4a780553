namespace Xiake.Game.Features.Weapons;

/// <summary>The confirm dialog's title and body for converting, dismantling and ascending a piece.</summary>
public static class WeaponConfirmTexts
{
    /// <summary>The level of the pieces that can be dismantled, at the highest quality.</summary>
    public const int DismantleLevel = 201, DismantleQuality = 5;

    public static (string Title, string Body) Convert(int level) =>
        ("武器转换", "武器转换可以把武器随机转换成任何部位的武器,需要消耗元宝:" + (level / 10 * 10 + 10) + "个");

    public static (string Title, string Body) Dismantle(int level, int pinzhi, int zhuansheng) =>
        ("武器分解", level == DismantleLevel && pinzhi == DismantleQuality
            ? "分解后获得原石:" + (zhuansheng * 2 + 2) + "个"
            : "此物品不能分解.");

    public static (string Title, string Body) Ascend(int zhuansheng) =>
        ("光明升阶", zhuansheng > 2 ? "升阶需要原石:" + (zhuansheng * 2 + 4) + "个" : "此武器不能升阶.");
}
