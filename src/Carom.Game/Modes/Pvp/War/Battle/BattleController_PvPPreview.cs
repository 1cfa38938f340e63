namespace Carom.Game.Battle;

/// <summary>The preview of the player's base on its own map, with its defender.</summary>
public sealed class BattleController_PvPPreview : PvPPreviewController
{
    protected override BattleSetupInfo.GameMode Mode => BattleSetupInfo.GameMode.PvP_Preview;

    protected override int PreviewMap() => OwnBaseMap;

    protected override void FillHelp(BattleSetupInfo setup) => setup.defenderSrl = User.pvpWarBuildingInfo.defender_srl;
}
