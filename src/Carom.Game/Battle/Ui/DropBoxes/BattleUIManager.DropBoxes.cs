using System.Text.Json;

namespace Carom.Game.Battle;

public sealed partial class BattleUIManager
{
    /// <summary>What a victory reports: the boxes whose carriers did not fall.</summary>
    public static string DropBoxReport() =>
        JsonSerializer.Serialize(
            new
            {
                dropBoxInfoList = UserDB.instance.dropBoxInfo.Select(box => new
                {
                    box.characterId,
                    box.boxType,
                    box.rewardType,
                    box.rewardValue,
                    box.rewardNum,
                }),
            }
        );

    /// <summary>Sets the counters to their final numbers, without waiting for the boxes still in the air.</summary>
    public void dropboxCountEffect()
    {
        foreach (var counter in dropBoxUI.GetAllInChildren<DropBoxCount>(includeInactive: true))
            counter.FinishCount();
    }
}
