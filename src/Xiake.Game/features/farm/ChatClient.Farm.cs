using Xiake.Content;
using Xiake.Game.Features.Farm;
using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// The farm: planting is confirmed in the dialog with its yield; the server's reply shows the
// plots and starts the maturity count-down, which the harvest stops.
public sealed partial class ChatClient
{
    public const int PlantCode = 15;

    internal void RegisterFarm()
    {
        On(FarmState.Key, FarmState.Parse, m =>
        {
            ShowPlots(m.Kind, m.Plots);
            view.Farm.Maturity.Content = m.Seconds == -1 ? "" : "成熟倒计时:" + m.Seconds;
            gloab.zz_djs = m.Seconds;
        });
        On(Harvested.Key, () =>
        {
            ShowPlots(-1, 0);
            // Nothing grows any more: the count-down must not write "ripe" over the cleared text.
            gloab.zz_djs = -1;
            view.Farm.Maturity.Content = "";
            text_dis_f("收获成功");
        });
    }

    internal void BindFarm()
    {
        var farm = view.Farm;
        Bind(farm.Close, () => farm.Panel.SetShown(false));
        Bind(farm.PlantButton, zhongzhi);
        Bind(farm.HarvestButton, () => Send(Harvest.Key, Harvest.Args()));
        OnConfirm(PlantCode, () => Send(Plant.Key, Plant.Args(farm.Crop.Value, farm.Duration.Value)));
    }

    internal void FillFarmChoices()
    {
        var crop = view.Farm.Crop;
        crop.ClearOptions();
        crop.AddOptions(FixedTables.zhongzhi_zuowu_sz);
        var duration = view.Farm.Duration;
        duration.ClearOptions();
        duration.AddOptions(FixedTables.zhongzhi_shijian_sz);
    }

    internal void AddMaturityCountdown() => _scene.AddComponent(new Widgets.CropCountdown(gloab, view.Farm.Maturity));

    /// <summary>Opens the farm and asks for its state.</summary>
    public void nongchang_get()
    {
        view.Farm.Panel.SetShown(true);
        view.Farm.Maturity.Content = "";
        Send(FarmRequest.Key, FarmRequest.Args());
    }

    public void zhongzhi()
    {
        var farm = view.Farm;
        xinxi_queren_dis(PlantCode, "种植", FarmTexts.PlantingBody(farm.Crop.Value, farm.Crop.CaptionText, farm.Duration.Value));
    }

    // Six plots at most; the first n show the crop, the rest grass.
    private void ShowPlots(int kind, int planted)
    {
        var plots = view.Farm.PlotPictures;
        for (int i = 0; i < plots.Count; i++)
            plots[i].Sprite = kind >= 0 && i < planted ? FarmTexts.PlotPicture(kind) : FarmTexts.Grass;
    }
}
