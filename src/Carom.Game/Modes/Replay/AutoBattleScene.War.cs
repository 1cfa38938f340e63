namespace Carom.Game.Modes;

/// <remarks>The end of a quick raid of the war: the server is told, and its answer is shown as the battle's result.</remarks>
public sealed partial class AutoBattleScene
{
    private const int LostReason = 2;

    public void RequestReward()
    {
        skipUi.SetActive(false);
        onGameMark.SetActive(false);
        var win = battleResultInfo.win;
        StartRoutine(
            NetworkManager.instance.RequestPVPWarResult(
                Prefs.GetInt64("PvPOppUserGsn"),
                // No battle lives here to name its map; the raid was fought on the season's.
                UserDB.instance.pvpWarSeasonInfo.map_id,
                win,
                UserDB.instance.GetFirstCharacterInSlots()?.characterID ?? 0,
                battleResultInfo.finalTurn,
                CharacterHelper.MyTeamPower(),
                null,
                win ? 0 : LostReason,
                isAuto: true,
                OnUserPVPWarResult
            )
        );
    }

    /// <summary>A failed request leaves the skip control, which asks again.</summary>
    public void OnUserPVPWarResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            skipUi.SetActive(true);
            onGameMark.SetActive(true);
            return;
        }
        var result = CommonTools.AddChild<BattleResultUI>(resultRoot, BattleResultUI.TemplatePath);
        result.Play(BattleSetupInfo.GameMode.PvP, battleResultInfo.win, reply, error ?? "", 0, 0, doGoLastScene: true);
    }
}
