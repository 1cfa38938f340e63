/*
 * Shows one source as a row and passes a tap on its go button to whoever listens. UpdateInfo has
 * Fill choose the texts, picture and "hard" badge by the source's type, keeps the source, then
 * lets the row's DiscoveLock decide whether the button shows. OnMoveClick later hands the kept
 * source's values to the delegate from SetClickDelegate. The listener, not the row, does the
 * travelling.
 */
using static Carom.Game.Data.DiscoveLockType;

namespace Carom.Game.Economy;

/// <summary>One source of the guide: what it is, whether it is hard for the team, and a go button under its lock.</summary>
public sealed partial class DiscoverItemInfo : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/DiscoverItem";
    /// <summary>
    /// A stage is marked hard when the team has less than this share of its power: against 10,000,
    /// a team of 4,999 is marked and one of 5,000 is not.
    /// </summary>
    private const double HardShare = 0.5;
    /// <summary>
    /// Used as a local scale, not as a widget size; see Show.
    /// </summary>
    private static readonly Vector3 LargeIcon = new(75, 75, 1);

    public delegate void DiscoverItemClickDelegate(
        int contentsType,
        int shortcutValue,
        int shortcutValue2,
        long longParam
    );

    public Label titleLabel = null!;
    public Label contentsLabel = null!;
    public Sprite typeSprite = null!;
    public SceneObject hardSprite = null!;
    public SceneObject moveButton = null!;
    private SceneObject goButton = null!;
    /// <summary>
    /// Set only by an UpdateInfo whose Fill succeeded; OnMoveClick sends these values.
    /// </summary>
    public GameDB.DiscoverTbl discoverInfo;
    public DiscoverItemClickDelegate? clickDelegate;

    private static GameDB Tables => GameDB.instance;
    private static UserDB User => UserDB.instance;

    public void SetClickDelegate(DiscoverItemClickDelegate? callback) => clickDelegate = callback;

    public void UpdateInfo(GameDB.DiscoverTbl source)
    {
        // The badge is cleared first because only the stage and dungeon cases set it; a row used
        // again for another type would otherwise keep it.
        hardSprite.SetActive(false);
        // After a failed Fill the kept source and the lock also stay as they were, so text and
        // button still belong together.
        if (!Fill(source))
            return;
        discoverInfo = source;
        if (!moveButton.ActiveSelf)
            return;
        // UpdateLockInfo switches the lock's object on or off, so it must run before ActiveSelf is
        // read for the go button.
        var cover = moveButton.Transform.Find("Lock")!.Owner.Get<DiscoveLock>()!;
        cover.UpdateLockInfo(source.contents_type, source.shortcut_value);
        // Under the lock's shade the button's word showed through around the padlock: a shut source shows the lock alone.
        goButton.SetActive(!cover.Owner.ActiveSelf);
    }

    /// <summary>False for a stage that the tables do not know, which leaves the row as it was.</summary>
    private bool Fill(GameDB.DiscoverTbl source)
    {
        var value = source.shortcut_value;
        // The meaning of shortcut_value depends on the type: a stage, dungeon, region or quest id,
        // or the number put into the tower's title. A type without a case changes no text and
        // still returns true, so its lock is updated.
        switch ((DiscoveLockType)source.contents_type)
        {
            case PvE:
                if (Tables.GetPvEBaseInfo(value) is not { } stage)
                    return false;
                Show(stage.name, "MAINMENU_ADVANTURE", "icon_adventure_only", LargeIcon);
                // Here the team set for stages is measured, and against half of the stage's power;
                // the dungeon case below uses MyTeamPower without a chosen team and the full
                // power.
                hardSprite.SetActive(MyPvEPower() < StagePower(value) * HardShare);
                break;
            case Dungeon or DungeonMonthly:
                var dungeon = Tables.GetDungeonInfo(value);
                var name = dungeon?.name ?? "";
                if ((DiscoveLockType)source.contents_type == DungeonMonthly)
                    name = $"{name} ({Localization.Localize("MONTHLY_REWARD")})";
                Show(name, "ANCIENTWARZONE", "Icon_Dungeond", LargeIcon);
                // Equal power still counts as hard here: 8,000 against 8,000 is marked. An unknown
                // dungeon gets an empty name and no badge.
                hardSprite.SetActive(
                    dungeon is not null && CharacterHelper.MyTeamPower() <= dungeon.last_stage_ai_power
                );
                break;
            case HonorShop:
                Show(Localization.Localize("HONOR_SHOP"), "INVASION", "Info_HonorPoint_Icon", new(50, 60, 1));
                break;
            case CrystalSummon:
                Show(
                    Localization.Localize("BUTTONLABEL_RANDOMCHARACTER"),
                    "BUTTONLABEL_RANDOMCHARACTER",
                    "Info_Crystal_Icon"
                );
                break;
            case StoneSummon:
                Show(
                    Localization.Localize("BUTTONLABEL_RANDOMCHARACTER"),
                    "BUTTONLABEL_RANDOMCHARACTER",
                    "SummonStone"
                );
                break;
            case GuildShop:
                Show(Localization.Localize("GUILD_SHOP"), "GUILD", "icon_guild_discover");
                break;
            case ArenaShop:
                Show(Localization.Localize("ARENA_SHOP"), "ENTER_ARENA", "icon_guild_discover");
                break;
            case LabyrinthRewardExchange:
                Show(Localization.Localize("LABYRINTH_REWARD_EXCHANGE"), "LABYRINTH_DUNGEON", "labyrinth_icon_relic");
                break;
            case BossRaid:
                Show(Localization.Localize("ENTER_BOSSBATTLE"), "ENTER_BOSSBATTLE", "icon_quest_9");
                break;
            case InfinityTower:
                Show(
                    Localization.LocalizeFormat("INFINITY_TOWER_REWARD_TITLE", value),
                    "INFINITY_TOWER_TITLE",
                    "Icon_Dungeond"
                );
                break;
            case PvEGrade:
                // The value is a region's id, and shortcut_value_2 picks the grade's text in
                // GradeTitle. An unknown region empties the title but keeps the row.
                var region = Tables.GetPvERegion(value);
                var regionName = region is null ? "" : $"{region.name}({region.GetRegionDifficultyString()})";
                Show(
                    region is null ? "" : GradeTitle(regionName, source.shortcut_value_2),
                    "MAINMENU_ADVANTURE",
                    "icon_adventure_only"
                );
                break;
            case AdventDungeonSingle or AdventDungeonMulti:
                // longParam is the serial of one of the player's event dungeons, from which
                // AdventName finds the table entry. If either is missing, the title is empty.
                Show(AdventName(source.longParam) ?? "", "ADVENT_DUNGEON_TITLE", "icon_adventure");
                break;
            case AdventDungeonSingleGrade or AdventDungeonMultiGrade:
                var advent = AdventName(source.longParam);
                Show(
                    advent is null ? "" : GradeTitle(advent, source.shortcut_value_2),
                    "ADVENT_DUNGEON_TITLE",
                    "icon_adventure"
                );
                break;
            case Quest:
                // A null from QuestTitle leaves the title that the label already has.
                Show(QuestTitle(value) ?? titleLabel.Text, "QUEST", "Icon_Achievement");
                break;
        }
        return true;
    }

    private void Show(string title, string contentsKey, string icon, Vector3? size = null)
    {
        titleLabel.Text = title;
        contentsLabel.Text = Localization.Localize(contentsKey);
        // The picture is set before MakePixelPerfect, which works from the current picture, and a
        // given scale comes last so that it has the final word. Without a size, the result of
        // MakePixelPerfect stands.
        CommonTools.SetUiSprite(typeSprite, icon);
        typeSprite.MakePixelPerfect();
        if (size is { } scale)
            typeSprite.Transform.LocalScale = scale;
    }

    /// <summary>
    /// A grade outside GradeStrings gives an empty word instead of an exception.
    /// </summary>
    private static string GradeTitle(string place, int grade) =>
        Localization.LocalizeFormat(
            "SERVER_REGION_CLEAR_MSG01",
            place,
            UserDB.GradeStrings.ElementAtOrDefault(grade) ?? ""
        );

    private static string? AdventName(long serial) =>
        User.GetEventDungeon(serial) is { } dungeon
            ? Tables.adventDungeonInfo.GetAdventInfo(dungeon.base_id)?.sub_name
            : null;

    /// <summary>"[category] name"; null for an unknown quest or category, which keeps the title.</summary>
    private static string? QuestTitle(int questId)
    {
        // An unknown quest returns an empty string, which blanks the title; only a category
        // outside 1 to 5 returns null and keeps it.
        if (Tables.GetQuestInfo(questId) is not { } quest)
            return "";
        var word = quest.quest_category switch
        {
            1 => "DAILY_QUEST",
            2 => "WEEKLY_QUEST",
            3 => "MONTHLY_QUEST",
            4 => "STORY_QUEST",
            5 => "NORMAL_QUEST",
            _ => null,
        };
        return word is null ? null : $"[{Localization.Localize(word)}] {quest.quest_name}";
    }

    private static double MyPvEPower() =>
        CharacterHelper.MyTeamPower(User.activeUnit.GetValueOrDefault(nameof(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE)));

    /// <summary>
    /// An unknown stage, or one without spawn data, has power 0. Half of that is 0, so a team with
    /// zero or more power gets no badge.
    /// </summary>
    private static double StagePower(int stageId) =>
        Tables.GetPvEBaseInfo(stageId)?.GetAllSpawnObjects() is { } spawns
            ? CharacterHelper.AITeamPower(spawns, -1)
            : 0;

    /// <summary>During a battle the guide only says that it cannot leave.</summary>
    public void OnMoveClick(SceneObject sender)
    {
        if (BattleController.instance != null && CommonTools.IsBattleTestScene())
        {
            CommonTools.MessageBox(Localization.Localize("CANTMOVEONBATTLE"));
            return;
        }
        // Without a listener nothing is closed, since there would be nowhere to go.
        if (clickDelegate is null)
            return;
        // The open windows are destroyed before the delegate runs; the other way round, a popup
        // that the delegate opens could be found and destroyed here.
        CommonTools.FindObectFromActiveScene<CharacterInfoUI>().OrNull()?.Owner.Destroy();
        CommonTools.FindObectFromActiveScene<UserDetailInfoPanel>().OrNull()?.Owner.Destroy();
        CommonTools.FindObectFromActiveScene<UIPopup>().OrNull()?.Owner.Destroy();
        clickDelegate(
            discoverInfo.contents_type,
            discoverInfo.shortcut_value,
            discoverInfo.shortcut_value_2,
            discoverInfo.longParam
        );
    }

    /// <summary>
    /// Drops the reference, so that a destroyed row does not keep its listener alive.
    /// </summary>
    protected override void OnTeardown() => clickDelegate = null;
}
