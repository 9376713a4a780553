using Xiake.Protocol.Shapes;

namespace Xiake.Game.Shell;

// Journeys on the map: a confirmed journey sends its command, so that the server moves and
// charges as the dialog said, and empties the travel progress, which then fills over 100 ticks.
public sealed partial class ChatClient
{
    public const int MigrateCode = 9, ReturnToCityCode = 10, GoHomeCode = 12, TeleportCode = 16;

    /// <summary>Migration target chosen in the map view.</summary>
    public int qianyi_int;

    /// <summary>Map action code; journeys store -1 to -4.</summary>
    public int chang_ditu_int;

    internal void BindJourneys()
    {
        OnConfirm(MigrateCode, () => StartJourney(-1, Migrate.Key, Migrate.Args(qianyi_int)));
        OnConfirm(ReturnToCityCode, () => StartJourney(-2, ReturnToCity.Key, ReturnToCity.Args()));
        OnConfirm(GoHomeCode, () => StartJourney(-3, GoHome.Key, GoHome.Args()));
        OnConfirm(TeleportCode, () => StartJourney(-4, TeleportCity.Key, TeleportCity.Args()));
    }

    internal void AddTravelProgress() => _scene.AddComponent(new Widgets.TravelBar(gloab, view.Travel.Bar));

    private void StartJourney(int mapAction, string key, string[] args)
    {
        Send(key, args);
        var bar = view.Travel.Bar;
        bar.FillAmount = 0;
        bar.SetShown(true);
        chang_ditu_int = mapAction;
    }
}
