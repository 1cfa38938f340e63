using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

public abstract partial class StageMap
{
    // The campaign's fever mark, which the campaign map and the weekly dungeons wear, asks for the campaign's events
    // again at its end. Only the mark is refreshed: the quick battle's count that the player chose stays.
    protected void KeepCampaignFeverCurrent(FeverInfo fever) =>
        fever.AskAgainAtEnd(
            this,
            () =>
                CommonTools.RequestPVEEventInfo(() =>
                {
                    if (this != null)
                        fever.Show(User.feverEventInfoList, GameMode.PvE);
                })
        );
}
