namespace Carom.Game.Guilds;

/// <summary>One dungeon of the overview: its gate, points, whether the guild cleared it, and its best clearing member.</summary>
public sealed partial class GuildDungeonStageItem : Behaviour
{
    public const string TemplatePath = "GuildDungeonStageItem";
    private static readonly Color ClearedGrey = Theme.ClearedStage;

    /// <summary>The gate of a dungeon not open yet, as the item's layout draws it.</summary>
    public const string ClosedGate = "guild_dungeon_gate_0";

    public int dungeonID;
    public SceneObject clearMark = null!;
    public SceneObject clearUserInfo = null!;
    public Label titleLable = null!;
    public Label huntingPointLabel = null!;
    public Sprite gateBg = null!;
    public Label no1ClearUserName = null!;
    public Label clearUserCount = null!;
    public GuildDungeonClearUserSlot clearUserSlot = null!;

    private static int Current => UserDB.instance.userGuildDungeonInfo.progressDungeonId;

    public void SetInfo(GameDB.GuildDungeonInfo record)
    {
        dungeonID = record.dungeon_id;
        titleLable.Text = Localization.LocalizeFormat("GUILD_DUNGEON_STAGE", dungeonID);
        huntingPointLabel.Text = Localization.LocalizeFormat("GUILD_DUNGEON_POINTS", record.hunting_point);
        clearUserInfo.SetActive(false);
        clearMark.SetActive(dungeonID < Current);
        // Each gate is set whole, the closed ones too: an item filled again after the season's turn kept the grey gate
        // of a dungeon cleared in the season before.
        (gateBg.SpriteName, gateBg.Color) =
            dungeonID < Current ? ("guild_dungeon_gate_1", ClearedGrey)
            : dungeonID == Current ? ("guild_dungeon_gate_2", Color.White)
            : (ClosedGate, Color.White);
        if (UserDB.instance.guildDungeonClearUserList.GetValueOrDefault(dungeonID) is not { Count: > 0 } members)
            return;
        clearUserInfo.SetActive(true);
        var best = BestOf(members);
        clearUserSlot.SetInfo(best);
        no1ClearUserName.SupportEncoding = false;
        no1ClearUserName.Text = best.name;
        clearUserCount.Text = Localization.LocalizeFormat("GUILD_DUNGEON_CLEAR_COUNT", members.Count);
    }

    /// <summary>The highest score; of equal scores the later member in the list.</summary>
    public static Guild.DungeonMemberInfo BestOf(List<Guild.DungeonMemberInfo> members) =>
        members.Aggregate((best, member) => member.score >= best.score ? member : best);

    public void OnClearUser()
    {
        if (UserDB.instance.guildDungeonClearUserList.ContainsKey(dungeonID))
            GuildDungeonClearPanel.Show(dungeonID);
        else
            CommonTools.MessageBox(Localization.Localize("GUILD_DUNGEON_NO_CLEAR_MSG"));
    }

    public void EnterGuildDungeon()
    {
        if (dungeonID < Current)
            CommonTools.MessageBox(Localization.Localize("GUILD_DUNGEON_ENTER_MSG_0"));
        else if (dungeonID == Current)
            GuildDungeon.OpenCurrentDungeon();
        else
            CommonTools.MessageBox(Localization.Localize("GUILD_DUNGEON_ENTER_MSG_1"));
    }
}
