/*
 * Chooses a look for the loading screen, fills it and starts the next scene behind a timed bar.
 * OnStarted drives it all: it takes the one-time values from the session store, settles the look,
 * draws a tip, switches the panels and starts one routine. The Load methods differ only in how
 * they dress the screen and which scene and strip they pass on; LoadBehindBar does the waiting for
 * all of them. GetMapInfo stands apart and answers from the same session keys which map the coming
 * battle uses.
 */
namespace Carom.Game.Scenes;

/// <summary>
/// The screen between a menu and a heavy scene. It shows one of four looks and a bar that runs for two seconds, while
/// the next scene is held back.
/// </summary>
public sealed partial class AsyncLoadingScene : Behaviour
{
    private const string TargetSceneKey = "LoadTypeScene";
    private const string TipKey = "LoadTextOverride";
    private const float BarSeconds = 2;
    /// <summary>
    /// Looked up like another map id when the mode gives none, so the result is whatever the map
    /// table holds under it.
    /// </summary>
    private const int NoMap = 9999;

    private Panel type0 = null!;
    private Picture bg = null!;
    private Panel type1 = null!;
    private Panel left = null!;
    private Panel right = null!;
    private readonly ProgressStrip plainStrip = new();
    private readonly ProgressStrip heroStrip = new();
    private string loadTextOverride = "";

    /// <summary>
    /// The numeric values select the tip list in RandomTip, from 0 for normal to 3 for week, so
    /// reordering the members would change which tips are shown.
    /// </summary>
    public enum LOADTYPE
    {
        LOAD_TYPE_NORMAL,
        LOAD_TYPE_HERO,
        LOAD_TYPE_INTRO,
        LOAD_TYPE_WEEK,
    }

    public LOADTYPE loadtype { get; private set; }

    private static MemPlayerPrefs Session => MemPlayerPrefs.instance;

    /// <summary>The map of the battle that is about to load.</summary>
    public static GameDB.MapInfo? GetMapInfo()
    {
        var data = GameDB.instance;
        var (regionId, baseId) = (Session.GetInt(StageMap.RegionKey), Session.GetInt(StageMap.StageKey));
        // An arm that finds no row yields null and ends at NoMap. A raid boss that is not found
        // fails its guard and reaches the default arm, with the same result. A chosen guild
        // dungeon without a row does not fall through to the siege arm, because its guard has
        // already matched.
        var mapId = Session.GetString(BattleSetupInfo.GameModeKey) switch
        {
            "PvE" or "WeekDungeon" => data.GetPvEBaseInfo(baseId)?.mapID,
            "Maze" => data.GetMazeBase(baseId)?.mapID,
            "Dungeon" => data.GetDungeonStageInfo(regionId, baseId)?.map_id,
            "RaidBossBattle" when data.GetGiantBossInfo(UserDB.instance.bossRaidInfo.boss_id) is { } boss =>
                data.GetBattleSetupInfo(boss.battle_id)?.map_id,
            // A guild dungeon's own battle is no round of the siege: its map is the dungeon row's.
            "GuildDungeon" when GuildDungeonBattle.IsChosen => GuildDungeonBattle.Dungeon?.map_id,
            "GuildDungeon" => data.GetGuildSiegeInfo(
                Session.GetInt(StageMap.RegionKey, 1),
                Session.GetInt(StageMap.StageKey, 1)
            )?.map_id,
            // The labyrinth fights its own dungeons, not the guild's.
            "Labyrinth" => data.GetLabyrinthDungeonInfo(baseId)?.map_id,
            _ => null,
        };
        return data.GetMapInfo(mapId ?? NoMap);
    }

    protected override void OnStarted()
    {
        // Read and then deleted, so that an override serves one loading only.
        loadTextOverride = Session.GetString(TipKey);
        Session.DeleteKey(TipKey);
        loadtype = ChooseLook();
        CommonTools.Log("asyncload");

        // The draw depends on loadtype, so it has to follow ChooseLook.
        var tip = RandomTip();
        // The hero look takes its character from the tip and cannot do without one; the switch
        // below relies on this when it unwraps the tip. No second tip is drawn after the fallback,
        // so the text is then the override or empty.
        if (loadtype == LOADTYPE.LOAD_TYPE_HERO && tip is null)
            loadtype = LOADTYPE.LOAD_TYPE_NORMAL;
        ShowPanels(heroLook: loadtype == LOADTYPE.LOAD_TYPE_HERO);

        var text = loadTextOverride.Length > 0 ? loadTextOverride : tip?.text ?? "";
        StartRoutine(
            loadtype switch
            {
                LOADTYPE.LOAD_TYPE_HERO => Load_Hero(tip!.Value),
                LOADTYPE.LOAD_TYPE_INTRO => Load_Intro(text),
                _ => Load_Normal(text),
            }
        );
    }

    /// <summary>
    /// The order sets the priority: a week dungeon wins over a stored target scene, and the dice
    /// are thrown only when neither applies.
    /// </summary>
    private static LOADTYPE ChooseLook()
    {
        if (Session.GetString(BattleSetupInfo.GameModeKey) == nameof(BattleSetupInfo.GameMode.WeekDungeon))
            return LOADTYPE.LOAD_TYPE_WEEK;
        if (Session.GetString(TargetSceneKey).Length > 0)
            return LOADTYPE.LOAD_TYPE_INTRO;
        var heroPercent = GameDB.instance.GetBalanceSettingValue("hero_loading_tip_enable");
        // With a setting of 30, a roll of 29 gives the hero look and a roll of 30 the normal one;
        // a setting of 0 rules the hero look out.
        return Rng.Range(0, 100) < heroPercent ? LOADTYPE.LOAD_TYPE_HERO : LOADTYPE.LOAD_TYPE_NORMAL;
    }

    private GameDB.LoadingTip? RandomTip() =>
        GameDB.instance.GetLoadingTipList((int)loadtype) is { Count: > 0 } tips ? tips[Rng.Range(0, tips.Count)] : null;

    private void ShowPanels(bool heroLook)
    {
        type0.Owner.SetActive(!heroLook);
        foreach (var panel in (ReadOnlySpan<Panel>)[type1, left, right])
            panel.Owner.SetActive(heroLook);
    }

    /// <summary>
    /// Not an iterator itself: the look is dressed during the call, before the routine takes its
    /// first step. The same holds for Load_Hero and Load_Intro.
    /// </summary>
    private IEnumerator Load_Normal(string tip)
    {
        if (loadtype == LOADTYPE.LOAD_TYPE_WEEK)
            ShowWeekDungeon(Session.GetInt(StageMap.StageKey));
        else
            ShowBackground("loading_bg");
        return LoadBehindBar(SceneNames.BattleTestScene, plainStrip, tip);
    }

    private IEnumerator Load_Hero(GameDB.LoadingTip selectHero)
    {
        // Without a character row the card keeps its layout defaults, and the load goes on all the
        // same.
        if (GameDB.instance.GetCharacterInfo(selectHero.character_id) is { } heroInfo)
            ShowHero(heroInfo);
        return LoadBehindBar(SceneNames.BattleTestScene, heroStrip, selectHero.text);
    }

    private IEnumerator Load_Intro(string tip)
    {
        ShowBackground("loading_bg");
        // The name is kept in a local before the key goes; a key left behind would send the next
        // loading to the intro look as well.
        var scene = Session.GetString(TargetSceneKey);
        Session.DeleteKey(TargetSceneKey);
        return LoadBehindBar(scene, plainStrip, tip);
    }

    private void ShowBackground(string name) => bg.Texture = AssetBundleManager.instance.LoadBackgroundImage(name);

    /// <summary>The bar measures time, not the load.</summary>
    private static IEnumerator LoadBehindBar(string scene, ProgressStrip strip, string tip)
    {
        strip.indicator.SetActive(false);
        strip.TipLabel.Text = tip;
        var load = SceneMgr.instance.LoadLevelAsync(scene);
        // Withheld before the first yield, so that a quick load cannot replace this screen while
        // the bar runs. Nothing happens if no load was started.
        load?.AllowActivation = false;

        for (var elapsed = 0f; elapsed < BarSeconds; )
        {
            elapsed += CommonTools.GetDeltaTime();
            // The last step usually overshoots: 1.99 s plus a frame of 0.03 s gives 1.01, which is
            // cut to 1. The yield after it leaves the full bar a frame on screen.
            strip.Show(Math.Min(elapsed / BarSeconds, 1));
            yield return null;
        }

        // Activation is released once the time is up, even if the load still has work to do. If no
        // load was started, the screen goes back to the previous level, provided that the scene
        // manager is in its loaded state.
        if (load is not null)
            load.AllowActivation = true;
        else if (SceneMgr.state == SceneMgr.State.Loaded)
            SceneMgr.instance.BackToLastLevel();
    }

    /// <summary>The tip and the bar at the foot of a look.</summary>
    private sealed class ProgressStrip
    {
        public SceneObject indicator = null!;
        public Slider slider = null!;
        public Label textScript = null!;
        public Label TipLabel = null!;

        public void Show(float share)
        {
            // The cast cuts off the fraction, so 0.999 reads 99% and 100% appears only at a full
            // share.
            textScript.Text = $"{(int)(share * 100)}%";
            slider.sliderValue = share;
        }
    }
}
