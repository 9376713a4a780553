namespace Xiake.Game.Shell;

// Journeys on the map: a confirmed journey empties the travel progress, which then fills over
// 100 ticks and tells the map it has arrived.
public sealed partial class ChatClient
{
    public const int MigrateCode = 9, ReturnToCityCode = 10, GoHomeCode = 12, TeleportCode = 16;

    /// <summary>Migration target chosen in the map view.</summary>
    public int qianyi_int;

    /// <summary>Map action code; journeys store -1 to -4.</summary>
    public int chang_ditu_int;

    internal void BindJourneys()
    {
        OnConfirm(MigrateCode, () => StartJourney(-1));
        OnConfirm(ReturnToCityCode, () => StartJourney(-2));
        OnConfirm(GoHomeCode, () => StartJourney(-3));
        OnConfirm(TeleportCode, () => StartJourney(-4));
    }

    internal void AddTravelProgress() => scene.AddComponent(new Widgets.jindutiao(gloab, view.Travel.Bar));

    private void StartJourney(int mapAction)
    {
        var bar = view.Travel.Bar;
        bar.FillAmount = 0;
        bar.SetShown(true);
        chang_ditu_int = mapAction;
    }
}
