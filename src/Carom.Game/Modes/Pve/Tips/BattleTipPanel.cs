/*
 * Picks the tip for a game mode and an id, and shows it in one of two arrangements: the tip alone,
 * or the tip above a list of enemies. Refresh only sets a flag; OnFrame then asks Selection for
 * the choice and passes it to ArrangeGameMode. That method looks up the tip and hands it to
 * InitBattleTip, which switches the arrangements.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Modes;

/// <summary>The tip for the mode and battle that the popup around it has chosen, for some modes with their enemies.</summary>
public sealed class BattleTipPanel : Behaviour
{
    /// <summary>
    /// The tip of stage 3 is shown for the dungeon as a whole.
    /// </summary>
    private const int FinalDungeonStage = 3;

    /// <summary>Asks the popup what the player has chosen in it.</summary>
    public Func<(GameMode Mode, int SubCategory)>? Selection;

    private const float EnemyListScale = 0.36f;

    private BattleTipInfo battleTipInfo1 = null!;
    private EventAdventEnemyList enemyList = null!;
    private BattleTipInfo battleTipInfo2 = null!;
    private SceneObject type1 = null!;
    private SceneObject type2 = null!;
    private bool isDirty;

    public enum BattleTipType
    {
        TYPE_1,
        TYPE_2,
    }

    private static GameDB Tables => GameDB.instance;

    public static Node Layout(string name, out BattleTipPanel panel)
    {
        var view = panel = new BattleTipPanel();
        return Group(
                name,
                BattleTipInfo.Layout("Type1", out view.battleTipInfo1).Out(out view.type1).Hidden(),
                Column(
                        "Type2",
                        BattleTipInfo.Layout("Tip", out view.battleTipInfo2),
                        Group(
                                "EnemyList",
                                EventAdventEnemyList
                                    .Layout("EventAdventEnemyList", out view.enemyList)
                                    .Scaled(EnemyListScale)
                            )
                            .Size(600, 150)
                    )
                    .Out(out view.type2)
                    .Hidden()
            )
            .With(view);
    }

    /// <summary>
    /// Several calls within one frame cost a single update.
    /// </summary>
    public void Refresh() => isDirty = true;

    public void InitBattleTip(GameDB.BattleTip? tip) => InitBattleTip(BattleTipType.TYPE_1, tip);

    public void InitBattleTip(BattleTipType type, GameDB.BattleTip? tip)
    {
        // Both are set on each call, so exactly one arrangement is active afterwards.
        type1.SetActive(type == BattleTipType.TYPE_1);
        type2.SetActive(type == BattleTipType.TYPE_2);
        (type == BattleTipType.TYPE_1 ? battleTipInfo1 : battleTipInfo2).InitBattleTip(tip);
    }

    public void ArrangeGameMode(GameMode mode, int id)
    {
        // Done before the mode is looked at, so it also happens for modes without a case below. A
        // missing parent or child is passed over.
        Transform.Parent.OrNull()?.Find("NoChart")?.Owner.SetActive(false);
        switch (mode)
        {
            // A boss id that is not in the tables fails the guard and matches no other case, which
            // leaves both arrangements as they were.
            case GameMode.RaidBossBattle when Tables.GetGiantBossInfo(id) is { } boss:
                InitBattleTip(Tables.GetBattleSetupInfo(boss.battle_id)?.battleTip);
                break;
            case GameMode.Dungeon:
                InitBattleTip(Tables.GetDungeonStageInfo(id, FinalDungeonStage)?.battleTip);
                break;
            // The pattern needs at least one stage. With three rounds, the tip comes from the
            // first and the enemy list gets all three.
            case GameMode.GuildDungeon when Tables.GetGuildSiegeStageInfo(id) is [var firstRound, ..] stages:
                InitBattleTip(BattleTipType.TYPE_2, firstRound.battleTip);
                enemyList.Show(stages);
                break;
            case GameMode.AdventSingle:
                InitBattleTip(BattleTipType.TYPE_2, Tables.adventDungeonInfo.GetAdventInfo(id)?.battleTip);
                enemyList.Show(id, EventAdventEnemyList.DUNGEON_TYPE.SINGLE_PLAY);
                break;
            // These modes have no tip here, so both arrangements are hidden.
            case GameMode.PvP or GameMode.InfinityTower or GameMode.Labyrinth or GameMode.WeekDungeon:
                type1.SetActive(false);
                type2.SetActive(false);
                break;
        }
    }

    protected override void OnFrame()
    {
        // The flag is tested first, so Selection is not asked on idle frames. If there is no
        // Selection, or it returns null, the flag stays set and the next frame tries again.
        if (!isDirty || Selection?.Invoke() is not var (mode, id))
            return;
        // Cleared before arranging, so a Refresh raised meanwhile is kept for the next frame.
        isDirty = false;
        ArrangeGameMode(mode, id);
    }
}
