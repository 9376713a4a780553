using Xiake.Content;

namespace Xiake.Game.Shell;

// The farm's two drop-downs get their fixed choices at start-up.
public sealed partial class ChatClient
{
    private void FillFarmChoices()
    {
        var crop = view.System.Crop;
        crop.ClearOptions();
        crop.AddOptions(FixedTables.zhongzhi_zuowu_sz);
        var duration = view.System.Duration;
        duration.ClearOptions();
        duration.AddOptions(FixedTables.zhongzhi_shijian_sz);
    }
}
