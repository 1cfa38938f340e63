namespace Carom.Game.Battle;

/// <summary>The preview of the player's base on the season's map, as a season's raider meets it: without the defender.</summary>
public sealed class BattleController_PvPRankEventPreview : PvPPreviewController
{
    protected override BattleSetupInfo.GameMode Mode => BattleSetupInfo.GameMode.PvP_Rank_Event_Preview;

    protected override int PreviewMap() =>
        User.pvpWarSeasonInfo.season_id >= 1 ? User.pvpWarSeasonInfo.map_id : OwnBaseMap;

    protected override void FillHelp(BattleSetupInfo setup) =>
        setup.mercenary = GameDB.instance.GetPVPMercenaryInfo(User.pvpWarBuildingInfo.mercenary);
}
