/*
 * Holds the table from which the game scene is put together: one entry for each feature, made of a
 * name and a delegate for each kind of work it has. Views is given the view and builds panels,
 * while Handlers, Controls, Content and Components are given the client. In the ads feature, for
 * example, RegisterAds ties a server message to its handler, BindAds ties buttons to actions, and
 * AddVideoStandIn adds a ticking component. The kinds depend on each other: BindAds and
 * AddVideoStandIn read view.Ads and view.VideoStandIn, which are null until BuildAds has run, so a
 * feature's Views must run before its Controls and Components.
 */
using Xiake.Game.Shell;

namespace Xiake.Game;

/// <summary>
/// Every feature of the game scene, in start-up order. Adding a feature adds its folder and one
/// line here. Panels draw by layer (see <see cref="SceneLayers"/>) and, within a layer, in this order.
/// </summary>
public static class GameFeatures
{
    /// <summary>
    /// The lambdas capture nothing and take the view or client as an argument, so this one list,
    /// built once, can serve a scene that is created again. A kind of work that a feature lacks is
    /// left unset, as settings has no Handlers, so a reader of the list must allow for that.
    /// Position matters beyond drawing: BuildAds takes its page from the view's System while it
    /// runs, so System must be set by then, and menu, which calls BuildSystemMenu, stands above
    /// ads. Where one kind needs several calls, a block runs them in the order written.
    /// </summary>
    public static readonly IReadOnlyList<Feature> All =
    [
        new("notice") { Views = v => v.BuildNotice(), Handlers = c => c.RegisterNotice(), Controls = c => c.BindNotice() },
        new("toast") { Views = v => v.BuildToasts(), Handlers = c => c.RegisterToast() },
        new("character") { Views = v => v.BuildCharacter(), Handlers = c => c.RegisterCharacter(), Controls = c => c.BindCharacter() },
        new("monsters") { Views = v => v.BuildMonsters(), Controls = c => c.BindEnemyDetail(), Content = c => c.BuildMonsterCells() },
        new("chat") { Views = v => v.BuildMessage(), Handlers = c => c.RegisterChat(), Controls = c => c.BindChat(), Content = c => c.BuildChatLines() },
        new("combat") { Views = v => v.BuildBattle(), Handlers = c => c.RegisterCombat(), Controls = c => c.BindIdleCombat(), Components = c => c.AddBattleReplay() },
        new("quest") { Views = v => v.BuildQuest(), Handlers = c => c.RegisterQuest(), Controls = c => c.BindQuest() },
        new("backpack") { Views = v => v.BuildBackpack(), Handlers = c => c.RegisterInventory(), Controls = c => c.BindBackpack(), Content = c => c.BuildBackpackCells() },
        new("equipment") { Views = v => v.BuildPieceDetail(), Handlers = c => c.RegisterPieceDetail(), Controls = c => { c.BindWornSlots(); c.BindPieceDetail(); } },
        new("enhance") { Views = v => v.BuildEnhance(), Handlers = c => c.RegisterEnhance(), Controls = c => c.BindEnhance() },
        new("recycle") { Views = v => v.BuildRecycle(), Handlers = c => c.RegisterRecycle(), Controls = c => { c.BindRecycleSwitches(); c.BindRecycle(); } },
        new("pets") { Views = v => v.BuildPets(), Handlers = c => c.RegisterPets(), Controls = c => c.BindPets(), Content = c => c.BuildPetSkillButtons() },
        new("menu") { Views = v => { v.BuildMenu(); v.BuildSystemMenu(); }, Controls = c => { c.BindMainMenu(); c.BindSystemMenu(); } },
        new("settings") { Views = v => v.BuildSettings(), Controls = c => c.BindSettings() },
        new("skills") { Views = v => v.BuildSkills(), Handlers = c => c.RegisterSkills(), Controls = c => c.BindSkills(), Content = c => c.BuildSkillButtons() },
        new("ranking") { Views = v => v.BuildRanking(), Handlers = c => c.RegisterRanking(), Controls = c => c.BindRanking(), Content = c => c.BuildRankingRows() },
        new("mail") { Views = v => v.BuildMail(), Handlers = c => c.RegisterMail(), Controls = c => c.BindMail() },
        new("players") { Views = v => v.BuildPlayers(), Handlers = c => c.RegisterPlayers(), Controls = c => c.BindPlayers() },
        new("arena") { Views = v => v.BuildArena(), Controls = c => c.BindArena() },
        new("market") { Views = v => v.BuildMarket(), Handlers = c => c.RegisterMarket(), Controls = c => c.BindMarket(), Content = c => c.BuildMarketCells(), Components = c => c.AddMarketCountdowns() },
        new("auction") { Views = v => v.BuildAuction(), Handlers = c => c.RegisterAuction(), Controls = c => c.BindAuction(), Components = c => c.AddAuctionCountdown() },
        new("signin") { Views = v => v.BuildSignIn(), Handlers = c => { c.RegisterSignIn(); c.RegisterExchange(); }, Controls = c => { c.BindSignIn(); c.BindExchange(); c.BindGiftCode(); } },
        new("ads") { Views = v => v.BuildAds(), Handlers = c => c.RegisterAds(), Controls = c => c.BindAds(), Components = c => c.AddVideoStandIn() },
        new("wheel") { Views = v => v.BuildWheel(), Handlers = c => c.RegisterWheel(), Controls = c => c.BindWheel(), Content = c => c.BuildWheelCells(), Components = c => c.AddWheelComponents() },
        new("runes") { Views = v => v.BuildRunes(), Handlers = c => c.RegisterRunes(), Controls = c => c.BindRunes(), Components = c => c.AddRuneReveal() },
        new("city") { Views = v => v.BuildCity(), Handlers = c => c.RegisterCity(), Controls = c => c.BindCity() },
        new("farm") { Views = v => v.BuildFarm(), Handlers = c => c.RegisterFarm(), Controls = c => c.BindFarm(), Content = c => c.FillFarmChoices(), Components = c => c.AddMaturityCountdown() },
        new("demonrealm") { Views = v => v.BuildDemonRealm(), Handlers = c => c.RegisterDemonRealm(), Controls = c => c.BindDemonRealm(), Content = c => c.BuildDemonFloors(), Components = c => c.AddWorldBossTimer() },
        new("start") { Views = v => v.BuildOffline(), Handlers = c => c.RegisterStartOfPlay(), Controls = c => c.BindOffline() },
        new("tutorial") { Views = v => v.BuildTutorial(), Handlers = c => c.RegisterTutorial(), Controls = c => c.BindTutorial() },
        new("progression") { Views = v => v.BuildProgression(), Handlers = c => c.RegisterProgression(), Controls = c => c.BindProgression() },
        new("map") { Views = v => v.BuildTravel(), Handlers = c => c.RegisterMap(), Controls = c => { c.BindJourneys(); c.BindMap(); }, Components = c => c.AddTravelProgress() },
        new("alliance") { Views = v => v.BuildAlliance(), Handlers = c => c.RegisterAlliance(), Controls = c => c.BindAlliance() },
        new("weapons") { Views = v => v.BuildBreakthrough(), Handlers = c => { c.RegisterWeaponReplies(); c.RegisterRefine(); }, Controls = c => { c.BindWeaponActions(); c.BindBreakthrough(); } },
        new("forging") { Views = v => v.BuildForging(), Handlers = c => c.RegisterForging(), Controls = c => c.BindForging(), Components = c => c.AddForgingCountdown() },
        new("items") { Views = v => v.BuildItems(), Controls = c => { c.BindFruits(); c.BindItemDetail(); } },
        new("gems") { Views = v => v.BuildGems(), Handlers = c => c.RegisterGems(), Controls = c => c.BindGems() },
        new("typing") { Views = v => v.BuildChatInput(), Components = c => c.AddChatInput() },
        new("teams") { Views = v => v.BuildTeams(), Handlers = c => c.RegisterTeams(), Controls = c => c.BindTeams() },
        new("groupbattle") { Views = v => v.BuildGroupBattle(), Handlers = c => c.RegisterGroupBattle(), Controls = c => c.BindGroupBattle(), Components = c => c.AddGroupBattle() },
        new("confirm") { Views = v => v.BuildConfirm(), Controls = c => c.BindConfirm() },
        new("pk") { Views = v => v.BuildPk(), Handlers = c => c.RegisterPk(), Controls = c => c.BindPk(), Components = c => c.AddPkReplay() },
        new("secretrealm") { Views = v => v.BuildSecretRealm(), Controls = c => c.BindSecretRealm() },
    ];
}
