/*
 * Builds the versus screen, fills it and carries the player's choice through to the battle. Show
 * creates it from the template, and _Show fills the panels of the intro and of the matching effect
 * and starts the intro. OnGo runs GoThenEnter, which plays the effect and then sends the request;
 * _OnGoReponse either stores the opponent in MemPlayerPrefs and runs Exit, or calls
 * RestoreButtons. In PvP the intro leads through its effect to Exit without a press. The level,
 * experience and name kept by _Show must last until the reply, because the stored battle is
 * completed from them.
 */
namespace Carom.Game.Modes;

/// <summary>
/// The encounter after a won tower floor: a versus intro of the player's and the adventurer's teams, then Go or Cancel.
/// Go plays the matching effect, enters the adventurer's battle and loads it; the end callback says whether the player
/// went into battle. With "GAME_MODE" "PvP" it is the war's shorter intro, with no buttons and no request.
/// </summary>
public sealed partial class InfinityTowerAdventurerUi : Behaviour
{
    public const string TemplatePath = "Prefabs/AdventurerUi";
    public const string BattleKey = "INFINITY_TOWER_ADVENTURE_BATTLE";
    /// <summary>
    /// Both tower battle controllers read the floor under this same key, each from its own
    /// constant, so the text must match in all three classes.
    /// </summary>
    private const string SelectedBaseKey = "selectedBaseID";
    private const string OpponentUnitsKey = "PvPOppUserCharacterInfo";
    private const string OpponentExpKey = "PvPOppUserExp";
    private const string GameModeKey = "GAME_MODE";
    private const string PvpMode = "PvP";
    private const string TowerTeam = "ACTIVE_UNIT_INFINITY_TOWER";

    public Action<bool>? onEnd;
    public int infinityTowerLevel = -1;
    public int oppManagerExp;
    public string oppNick = "";
    public Intro intro = new();
    public TeamInfo userTeamInfo = new();
    public TeamInfo enemyTeamInfo = new();
    public MatchingTeamInfo userTeamInfoMatching = new();
    public MatchingTeamInfo enemyTeamInfoMatching = new();
    public Label messageLabel = null!;
    public Tween etcFadeOUt = null!;
    public SceneObject matchingEffectRoot = null!;
    public SceneObject highlightRoot = null!;
    public List<Tween> highlightIn = [];
    public List<Tween> highlightOut = [];
    public Transform bgXform = null!;

    /// <summary>Set from Go until the reply is handled, so that a second press cannot send a second request.</summary>
    [Transient]
    private bool going;

    /// <summary>
    /// Read anew at each use: _Show chooses the intro by it and Exit the way out, so the stored
    /// mode must not change while the screen is up.
    /// </summary>
    private static bool IsPvp => MemPlayerPrefs.instance.GetString(GameModeKey) == PvpMode;

    /// <summary>
    /// Returns null, without calling onEnd, when the template or the popup parent is missing, so
    /// the caller has to handle that case itself.
    /// </summary>
    public static InfinityTowerAdventurerUi? Show(int level, AdventurerInfo adventurer, Action<bool> onEnd)
    {
        var camera = CommonTools.PopupParent();
        if (Resources.Load<SceneObject>(TemplatePath) is not { } template || camera == null)
        {
            CommonTools.LogError("No prefabs");
            return null;
        }
        var screen = CommonTools
            .AddChild(camera, template, applyChildTransfrom: true)
            .Get<InfinityTowerAdventurerUi>()!;
        screen._Show(level, adventurer, onEnd);
        return screen;
    }

    public void OnGo(SceneObject? _ = null)
    {
        if (going)
            return;
        going = true;
        StartRoutine(GoThenEnter());
    }

    public void OnCancel(SceneObject? _ = null)
    {
        Owner.SetActive(false);
        onEnd?.Invoke(false);
    }

    /// <summary>
    /// Uses FrameDelay's own rate, so that a tween given n frames ends level with a mark n frames
    /// later.
    /// </summary>
    public static float _duration(int begin, int end) => (end - begin) / FrameDelay.framesPerSec;

    public void _TestIntro() => StartRoutine(TowerIntro());

    public void _TestEffect()
    {
        matchingEffectRoot.SetActive(false);
        StartRoutine(TowerEffect());
    }

    private void _Show(int level, AdventurerInfo adventurer, Action<bool> callback)
    {
        matchingEffectRoot.SetActive(false);
        highlightRoot.SetActive(false);
        (onEnd, infinityTowerLevel, oppManagerExp) = (callback, level, adventurer.exp);
        var user = UserDB.instance;
        var team = user.activeUnit.GetValueOrDefault(TowerTeam);
        messageLabel.Text = Localization.LocalizeFormat("INFINITY_TOWER_ADVENTURER_UI_MSG", level);

        var power = CharacterHelper.GetMyTeamAndSkillPower(team, isDefenseType: false);
        // With no leader found, UpdateLeader gets null, and the matching panel then hides its
        // portrait.
        var leader = user.GetFirstCharacterInSlots(team);
        userTeamInfo.UpdateLeader(leader);
        userTeamInfo.UpdateUser(user.nick, user.level, power);
        userTeamInfoMatching.UpdateLeader(leader);
        userTeamInfoMatching.UpdateUser(user.nick, user.level, power);

        enemyTeamInfo.UpdateLeader(adventurer.leaderCharacter);
        enemyTeamInfo.UpdateUser(adventurer.name, adventurer.level, adventurer.teamPower);
        enemyTeamInfoMatching.UpdateLeader(adventurer.leaderCharacter);
        enemyTeamInfoMatching.UpdateUser(adventurer.name, adventurer.level, adventurer.teamPower);
        oppNick = adventurer.name;
        StartRoutine(IsPvp ? PvpIntro() : TowerIntro());
    }

    private IEnumerator GoThenEnter()
    {
        // The effect is played to its end before the request is sent, so the reply always finds
        // the buttons and panels faded out.
        yield return TowerEffect();
        yield return NetworkManager.instance.RequestInfinityTowerEnterAdventurer(_OnGoReponse);
    }

    /// <summary>Stores the opponent for the battle and leaves; a failed request gives the buttons back.</summary>
    private void _OnGoReponse(JsonObject? reply, string? error)
    {
        // A missing reply, an error text or the absence of either list counts as failure, and
        // nothing has been stored by then. Lists that are present but empty pass.
        if (
            reply is null
            || !string.IsNullOrEmpty(error)
            || reply.ListOrNull("CHARACTERS") is not { } units
            || reply.ListOrNull("SLOTINFO") is not { } slots
        )
        {
            // Left covered by the effect, the player could neither fight nor leave.
            RestoreButtons();
            return;
        }
        var battle = new AdventurerBattleInfo { name = oppNick };
        // Entries that are not JSON objects are skipped.
        foreach (var record in units.OfType<JsonObject>())
        {
            var unit = new UserDB.UserOwnedCharacter(record);
            battle.characterS[unit.characterSerial] = unit;
        }
        // The order matters: BattleController_InfinityTower_PvP takes the first serial as the
        // opposing leader.
        battle.slots.AddRange(slots.Longs());

        // All of this has to be stored before Exit loads the battle scene, whose controller reads
        // the floor and the battle record from here and throws when the record is missing.
        var store = MemPlayerPrefs.instance;
        store.SetInt(SelectedBaseKey, infinityTowerLevel);
        store.SetObject(OpponentUnitsKey, battle.characterS);
        store.SetObject(BattleKey, battle);
        store.SetInt(OpponentExpKey, oppManagerExp);
        onEnd?.Invoke(true);
        StartRoutine(Exit());
    }

    /// <summary>
    /// Undoes TowerEffect: hides its two roots, plays the three fades backward and brings the
    /// message back over 10 frames. Clearing going lets the player press Go again.
    /// </summary>
    private void RestoreButtons()
    {
        matchingEffectRoot.SetActive(false);
        highlightRoot.SetActive(false);
        foreach (var fade in (Tween[])[etcFadeOUt, userTeamInfo.fadeOut, enemyTeamInfo.fadeOut])
            fade.Play(forward: false);
        TweenAlpha.Begin(intro.messageRoot, _duration(0, 10), 1);
        going = false;
    }

    private IEnumerator Exit()
    {
        Transform.SetParent(null);
        bgXform.LocalPosition = bgXform.LocalPosition with { Z = -5 };
        // PvP loads no scene here; onEnd(true) hands over to the caller. On the tower's path
        // _OnGoReponse has already called onEnd, so it is not called again below.
        if (IsPvp)
        {
            yield return WaitFor.Seconds(0.7f);
            onEnd?.Invoke(true);
            Owner.Destroy();
            yield break;
        }
        // The portraits leave one after the other, 0.17 seconds each, so the battle starts loading
        // after 0.34 seconds. The screen stays 0.7 seconds longer before it destroys itself.
        TweenPosition.Begin(userTeamInfoMatching.illustRoot, 0.17f, new Vector3(500, 0, 0));
        yield return WaitFor.Seconds(0.17f);
        TweenPosition.Begin(enemyTeamInfoMatching.illustRoot, 0.17f, new Vector3(-500, 0, 0));
        yield return WaitFor.Seconds(0.17f);
        SceneMgr.instance.LoadBattleScene(BattleSetupInfo.GameMode.InfinityTower_PvP);
        yield return WaitFor.Seconds(0.7f);
        Owner.Destroy();
    }
}
