/*
 * Leads from the stage button to the battle scene. The arrangement panel opens first, and its
 * close callback decides what follows: saving the party there runs the entry checks, then the
 * start request, whose reply loads the scene. The team button opens the same panel with a callback
 * that only refreshes the team's power.
 */
namespace Carom.Game.Guilds;

// From the stage button to the battle: the party, the entry checks, the start request and the battle scene.
public sealed partial class GuildDungeonInfo
{
    private const int NeedItemSlots = 3;
    private const int NeedUnitSlots = 3;

    public void OnOpenDungeonStage() => OpenArrangePanel(OnStartBattle);

    public void ChangeTeamButton() => OpenArrangePanel(OnArrangePanelClosed);

    /// <summary>
    /// Opens the team panel unless a living hero is in the progress list; an empty list opens it
    /// too, since Any is false for it.
    /// </summary>
    public void CheckNotArrangeUnit()
    {
        if (UserDB.instance.guildDungeonProgressCharacterList.Values.Any(entry => !entry.isDead))
            return;
        ChangeTeamButton();
    }

    private void OpenArrangePanel(GuildDungeonArrangeUnitPanel.CloseGuildDungeonArrangeUnitPanelDelegate onClose)
    {
        arrangeUnitPanel = GuildDungeonArrangeUnitPanel.Show(dungeonImpl);
        // The delegate is static and serves one closing: the panel clears it before calling it, so
        // it is set at each opening, and a callback may open the panel again with another.
        GuildDungeonArrangeUnitPanel.SetCloseDelegate(onClose);
    }

    public void OnStartBattle(UIPopupState state)
    {
        // The panel's state is SUBMIT only after the server took the party; closed otherwise, it
        // starts nothing.
        if (state != UIPopupState.SUBMIT)
            return;
        UpdateTeamPower();
        if (CheckAllCharacterDead())
            CommonTools.MessageBox(Localization.Localize("GUILD_DUNGEON_ALL_CHARACTER_DEAD_MSG"), OnArrangePopup);
        else
            StartDungeon();
    }

    public void OnArrangePopup(UIPopupState state)
    {
        // Saving the party from here only refreshes the power, so the battle needs another press
        // of the stage button.
        if (state == UIPopupState.SUBMIT)
            OpenArrangePanel(OnArrangePanelClosed);
    }

    public void OnArrangePanelClosed(UIPopupState state) => UpdateTeamPower();

    /// <summary>Every unit that may enter has been used, and none of those the dungeon knows is alive.</summary>
    public bool CheckAllCharacterDead()
    {
        // With 8 units allowed, 8 used and none alive gives true, while 7 used gives false, as one
        // can still enter. No allowed unit at all also gives true.
        int allowed = UserDB.instance.GetAllUserOwnedCharacters().Count(dungeonImpl.CheckMapEnterCondition);
        return allowed == 0 || (dungeonImpl.progressCharCount == allowed && !dungeonImpl.HasSurvivalProgressChar);
    }

    public void StartDungeon()
    {
        var mode = dungeonImpl.gameMode;
        UserDB.instance.selectGameMode = mode;
        // Tells the battle whether to read the guild dungeon's record; a labyrinth clears the
        // note.
        GuildDungeonBattle.Choose(dungeonImpl is GuildDungeonUiShare.GuildDungeonImpl);
        if (!UserDB.instance.CheckStartFeature(dungeonImpl.dungeonId, 0, mode))
        {
            var rule = GameDB.instance.GetMapFeatureInfo(dungeonImpl.map_feature_id)?.desc ?? "";
            CommonTools.MessageBox(rule + "\n" + Localization.Localize("CHECK_TROOP_PARTY"));
            return;
        }
        if (!InvadeHelper.IsInvadableState(0, NeedItemSlots, NeedUnitSlots, mode))
            return;
        if (dungeonImpl is GuildDungeonUiShare.LabyrinthImpl)
            // The chosen dungeon is forgotten only once the start succeeds, so that a retry after a refusal still knows it.
            LabyrinthLogic.Instance._LastEnteredDungeonId = MemPlayerPrefs.instance.GetInt(
                GuildDungeonUiShare.LabyrinthImpl.DungeonKey
            );
        // Written once both checks have passed, and before the request: GuildDungeonBattle.Dungeon
        // looks up its record by this id.
        MemPlayerPrefs.instance.SetInt(StageMap.StageKey, dungeonImpl.dungeonId);
        BattleStart();
    }

    public void BattleStart()
    {
        CommonTools.LockInputForUI();
        StartRoutine(dungeonImpl.battleStartDelegate(dungeonImpl.dungeonId, OnStartUserDungeonResult));
    }

    public void OnStartUserDungeonResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        if (dungeonImpl is GuildDungeonUiShare.LabyrinthImpl)
        {
            MemPlayerPrefs.instance.DeleteKey(GuildDungeonUiShare.LabyrinthImpl.DungeonKey);
            // The labyrinth's reply carries the drop box, which is loaded before the battle scene
            // is.
            UserDB.instance.LoadDropBoxInBattle(reply);
        }
        SceneMgr.instance.LoadBattleScene(dungeonImpl.gameMode, false);
        CommonTools.UnlockInputForUI();
    }
}
