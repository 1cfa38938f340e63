/*
 * Runs the pause menu: fills in its text on activation and answers its buttons. OnActivated blanks
 * the old text, writes the win condition, rule and terrain, and leaves the goals to _OnEnable;
 * that method and InitEtc are the two a derived menu overrides. The options and the question about
 * giving up hide the menu first, and their callbacks bring it back unless the battle is given up.
 * What is shown is read afresh from the running battle, so a BattleController must exist.
 */
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Game.Battle;

/// <summary>The pause menu: what the battle is about, and the ways on, out, and to the options.</summary>
public partial class BattleMenu : Behaviour
{
    private SceneObject objBackGround = null!;
    private Label labelWinCondition = null!;
    /// <summary>
    /// This and the check mark are set only by this class's own Layout. A derived menu that builds
    /// itself through Frame leaves them null, and so must override both methods that reach
    /// ShowMission.
    /// </summary>
    private Label? labelMission;
    private Sprite? sprComplete;

    protected static BattleController Battle => BattleController.instance;
    protected static GameDB Tables => GameDB.instance;
    protected static GameMode Mode => Battle.battleSetupInfo.gameMode;

    /// <summary>
    /// The later steps write only where they have something to say, so without this the text of an
    /// earlier opening could remain.
    /// </summary>
    public void Init()
    {
        (labelEnterCondition.Text, labelMapAttribute.Text, labelMapAttributeEmpty.Text) = ("", "", "-");
        InitEtc();
    }

    /// <summary>
    /// Switches the node above the menu rather than the menu itself, so the menu must have a
    /// parent.
    /// </summary>
    public void ActiveMenuUI(bool active)
    {
        objBackGround.SetActive(active);
        Transform.Parent!.Owner.SetActive(active);
    }

    public void CloseButton() => Battle.battleUIManager.OnCloseMenuUI(this);

    public void OptionButton()
    {
        ActiveMenuUI(false);
        CommonTools.AddChild<Setting>(Battle.HudCamera, "Prefabs/Common/Config", true).SetCloseDelegate(OnCloseOption);
    }

    public void OnOption(UIPopupState state) => ActiveMenuUI(true);

    /// <summary>The options may have changed how units are chosen.</summary>
    public void OnCloseOption()
    {
        ActiveMenuUI(true);
        // The cast requires the player's own team to be run by a UserTeamController.
        var player = (UserTeamController)Battle.myTeam.teamController;
        // The selection is redone only while the player is due to act; in any other state it is
        // left alone.
        if (player.controlState == TeamController.ControlState.CharacterControlWait)
            Reselect(player);
        player.ShowCharacterClassIcon(false, true);
    }

    public void GiveUpButton()
    {
        ActiveMenuUI(false);
        string question = Mode switch
        {
            GameMode.Labyrinth => "BATTLEMENU_MSG03",
            GameMode.GuildDungeon => "BATTLEMENU_MSG04",
            GameMode.PvP => "BATTLEMENU_MSG05",
            _ => "BATTLEMENU_MSG02",
        };
        CommonTools.MessageBox(Localization.Localize(question), UIPopupType.YN, OnGiveUpBattle);
    }

    public void OnGiveUpBattle(UIPopupState state)
    {
        // Any answer but a submit counts as a no and returns to the menu.
        if (state != UIPopupState.SUBMIT)
        {
            ActiveMenuUI(true);
            return;
        }
        Battle.BattleGiveUp();
        // An automatic battle that is playing keeps its speed; otherwise time goes back to its
        // normal rate.
        if (!UserDB.instance.autoMaticBattle.isPlaying)
            Time.Scale = 1;
    }

    protected virtual void InitEtc() => ShowMission("", isAchieved: false);

    /// <summary>
    /// Only event dungeons can show the check mark, when their lamp point is above zero. The modes
    /// in the last branch are not expected in this menu and are logged; the remaining ones keep the
    /// blank mission from InitEtc.
    /// </summary>
    protected virtual void _OnEnable()
    {
        if (Mode is GameMode.EventDungeonSingle or GameMode.EventDungeonMulti)
            ShowMission(
                EventDungeon?.missionText,
                BattleResultLampPoint.LampPointByMissionEventDungeon(EventSerial, false) > 0
            );
        else if (Mode == GameMode.EventArea && EventAreaStage is { } stage)
            ShowMission(Tables.GetMissionInfo(stage.mission_id)?.desc, isAchieved: false);
        else if (Mode is GameMode.PvE or GameMode.AdventSingle or GameMode.AdventMulti)
            CommonTools.LogError("Wrong Game mode : " + Mode);
    }

    protected override void OnActivated()
    {
        Init();
        labelWinCondition.Text = Battle.GetWinConditionText();
        var (mapId, rule) = FindField();
        ShowRule(rule);
        ShowTerrain(Tables.GetMapInfo(mapId));
        _OnEnable();
    }

    /// <summary>
    /// Classic control drops the chosen character, while the other kinds of control go back to
    /// choosing one automatically and forget the current touch.
    /// </summary>
    private static void Reselect(UserTeamController player)
    {
        if (UserDB.instance.characterControlType == CharacterContolType.Classic_Control)
        {
            Battle.EnableCantMove(false);
            player.UnselectCharacter();
        }
        else
        {
            player.AutoSelectingState();
            player.ResetUserTouch();
        }
    }

    private void ShowMission(string? desc, bool isAchieved)
    {
        labelMission!.Text = desc ?? "";
        sprComplete!.Owner.SetActive(isAchieved);
    }
}
