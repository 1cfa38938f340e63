/*
 * Opens the battle screen and keeps references to its nodes for the rest of the controller.
 * OpenHud clones or finds the screen, then binds panels, displays, buttons and banners, and
 * finally hides what should not show at the start. The order matters, because displays and buttons
 * are looked up inside panels that BindPanels has stored. Until OpenHud has run, the properties
 * hold null despite their types. Buttons and two of the tweens are pointed at the controller's own
 * object, so their events arrive here.
 */
namespace Carom.Game.Battle;

/// <remarks>The parts of the battle screen that the controller drives itself.</remarks>
public partial class BattleController
{
    private const float PlayLayerDepth = -2;

    public SceneObject goHud { get; private set; } = null!;

    /// <summary>The camera of the battle screen, under which its layers and the screen's passing effects stand.</summary>
    public SceneObject HudCamera { get; private set; } = null!;

    public SceneObject objPanelBottomCenter { get; private set; } = null!;
    public SceneObject objPanelCenterLeft { get; private set; } = null!;
    public SceneObject objPanelBottomRight { get; private set; } = null!;
    public SceneObject objPanelBottomLeft { get; private set; } = null!;
    public SceneObject objPanelTopLeft { get; private set; } = null!;
    public SceneObject objPanelTopLeft2 { get; private set; } = null!;
    public SceneObject objPanelTopLeft3 { get; private set; } = null!;
    public SceneObject objPanelTopLeft4 { get; private set; } = null!;
    public SceneObject objPanelTopRight { get; private set; } = null!;
    public SceneObject objPanelTopLeft5 { get; private set; } = null!;
    public SceneObject objPanelTopCenter { get; private set; } = null!;
    public SceneObject objPropertyIconTemp { get; private set; } = null!;
    public SceneObject objBossSkillAlarm { get; private set; } = null!;
    public SceneObject shotEffectPosition { get; private set; } = null!;
    public SceneObject spriteTurnStartUI { get; private set; } = null!;
    public SceneObject turnStartBgSprite { get; private set; } = null!;
    public Label labelGoal { get; private set; } = null!;

    /// <summary>The words over the turn's sash.</summary>
    private Label bannerWords { get; set; } = null!;
    public Label labelTurn { get; private set; } = null!;
    public Label labelCommonInfo { get; private set; } = null!;
    public SceneObject roundRoot { get; private set; } = null!;
    public Picture roundNumTexture { get; private set; } = null!;
    public SceneObject battleRoundRoot { get; private set; } = null!;
    public Picture battleRoundNumTexture { get; private set; } = null!;
    public TotalDamage totalDamage { get; private set; } = null!;
    public ComboIconManager comboIconMgr { get; private set; } = null!;
    public BossHpBar bossHp { get; private set; } = null!;
    public RaidBossHpBar raidBossHp { get; private set; } = null!;
    public SceneObject shildBar { get; private set; } = null!;
    public SceneObject battleRaidScore { get; private set; } = null!;
    public SceneObject mapZoomUI { get; private set; } = null!;
    public EtcScorePanelUI etcScorePanel { get; private set; } = null!;
    public ShowDefenseTowerSkillRate DefenseTowerUI { get; private set; } = null!;
    public SceneObject buttonCharacterInfo { get; private set; } = null!;
    public SceneObject buttonCharacterInfoDisableBG { get; private set; } = null!;
    public SceneObject buttonSpeedUp { get; private set; } = null!;
    public SceneObject buttonUserAi { get; private set; } = null!;
    public SceneObject buttonSkillActive { get; private set; } = null!;
    /// <summary>
    /// These three belong to the defeat screen and are looked up with a null test, so callers must
    /// expect null.
    /// </summary>
    public SceneObject? buttonAuxiliaryTroops { get; private set; }
    public SceneObject? buttonRetreat { get; private set; }
    public SceneObject? buttonRetry { get; private set; }
    public SceneObject missionComplete { get; private set; } = null!;
    public SceneObject cantMove { get; private set; } = null!;

    /// <summary>The veil over the whole screen that gives a map its mood.</summary>
    public Widget topTexture { get; private set; } = null!;
    public BattleUser battleUserUi { get; private set; }
    public MapProperty mapPropertyUi { get; private set; }

    /// <summary>
    /// The path is relative to root, with a slash for each step down. Results are used without a
    /// null test, so a path here must match the screen's hierarchy.
    /// </summary>
    protected static SceneObject Node(SceneObject root, string path) => root.Child(path);

    protected static T Node<T>(SceneObject root, string path)
        where T : Component => root.Child<T>(path);

    private void OpenHud()
    {
        // With makeHud set, a fresh copy is made from the prefab; otherwise a screen named "HUD"
        // must already stand in the scene.
        goHud = makeHud ? Resources.Require<SceneObject>("Prefabs/UI/HUD").Clone() : SceneObject.Find("HUD")!;
        // Gives a clone the same name that the other branch searches for.
        goHud.Name = "HUD";
        // Puts the screen in the controller's own scene, whichever scene it was created in.
        goHud.MoveTo(Owner.Scene!);
        HudCamera = Node(goHud, "UI Camera");
        // Only goHud and HudCamera are set by now. Panels and displays are bound further down, so
        // InitUI cannot count on them during a first opening.
        battleUIManager.InitUI(this);

        var play = Node(HudCamera, "PlayUI");
        CommonTools.SetLocalPosZ(play, PlayLayerDepth);
        // Has to come first: BindDisplays and BindButtons search inside the panels stored here.
        BindPanels(play);
        BindDisplays(play);
        BindButtons(play);
        BindBanners();
        // Hiding waits until everything is bound, since roundRoot comes from BindBanners and the
        // others from BindDisplays. Each of these is switched on later by the code that needs it.
        foreach (
            var unused in (SceneObject[])[roundRoot, battleRoundRoot, totalDamage.Owner, missionComplete, cantMove]
        )
            unused.SetActive(false);
        battleUserUi.Hide();
        mapPropertyUi.Hide();
    }

    private void BindPanels(SceneObject play)
    {
        objPanelBottomCenter = Node(play, "AnchorBottomCenter/BottomCenterPanel");
        objPanelCenterLeft = Node(play, "AnchorCenterLeft/Panel");
        objPanelBottomRight = Node(play, "AnchorBottomRight/Panel");
        objPanelBottomLeft = Node(play, "AnchorBottomLeft/Panel");
        objPanelTopLeft = Node(play, "AnchorTopLeft/Panel");
        objPanelTopLeft2 = Node(play, "AnchorTopLeft2/Panel");
        objPanelTopLeft3 = Node(play, "AnchorTopLeft3/Panel");
        objPanelTopLeft4 = Node(play, "AnchorTopLeft4/Panel");
        objPanelTopRight = Node(play, "AnchorTopRight/Panel");
        // The guardian towers' panel stands beside the stars, at the top left: the top right holds the hazard count.
        objPanelTopLeft5 = Node(play, "AnchorTopLeft5/Panel");
        objPanelTopCenter = Node(play, "AnchorTopCenter/Panel");
        // The hook fires at the end of a slide in either direction, so AnchoTopLeftFinished checks
        // which way the panel went.
        WhenDone(objPanelTopLeft.Get<TweenPosition>()!, nameof(AnchoTopLeftFinished));
    }

    private void BindDisplays(SceneObject play)
    {
        // This one is stored in the UI manager, not in a property of the controller.
        battleUIManager._warningNotice = Node<WarningNotice>(objPanelTopRight, "WarningNotice");
        shotEffectPosition = Node(play, "AnchorCenter/ShotEffectPosition");
        // A shared battle has its damage total at the bottom left, others at the top left. The
        // choice is made once, here, so IsMultiplay must be settled before the screen opens.
        totalDamage = IsMultiplay
            ? Node<TotalDamage>(objPanelBottomLeft, BattleHud.SharedTotalDamage)
            : Node<TotalDamage>(objPanelTopLeft, "TotalDamage");
        comboIconMgr = Node<ComboIconManager>(objPanelTopLeft, "ComboPanel");
        battleRaidScore = Node(objPanelTopLeft, "RaidScorePanel");
        labelCommonInfo = Node<Label>(objPanelTopLeft, "LabelCommonInfo");
        objPropertyIconTemp = Node(objPanelTopLeft, "PropertyIcon");
        battleRoundRoot = Node(objPanelTopLeft, "Round");
        var corner = objPanelTopLeft.Transform;
        // Each pair holds an element and the panel that carries it. The first four hang in the top
        // left panel; the last two are panels themselves and so stand in both places. The list
        // reads properties assigned just above, so it cannot move up.
        comboIconMgr.rowNeighbours =
        [
            (battleRaidScore.Transform, corner),
            (Node(objPanelTopLeft, "GuildDungeonScorePanel").Transform, corner),
            (labelCommonInfo.Transform, corner),
            (battleRoundRoot.Transform, corner),
            (objPanelTopLeft3.Transform, objPanelTopLeft3.Transform),
            (objPanelTopLeft5.Transform, objPanelTopLeft5.Transform),
        ];
        // Searched inside battleRoundRoot, which therefore has to be bound earlier.
        battleRoundNumTexture = Node<Picture>(battleRoundRoot, "SpriteRound");
        bossHp = Node<BossHpBar>(objPanelTopCenter, "BossHp");
        raidBossHp = Node<RaidBossHpBar>(objPanelTopCenter, "RaidBossHp");
        shildBar = Node(objPanelTopCenter, "ShildObjectBar");
        labelTurn = Node<Label>(objPanelTopRight, "LabelTurn");
        mapZoomUI = Node(objPanelTopRight, "MapZoom");
        objBossSkillAlarm = Node(objPanelTopRight, "BossSkillAlarm");
        battleUserUi = BattleUser.Init(objPanelTopLeft4.Transform);
        mapPropertyUi = MapProperty.Init(objPanelTopCenter.Transform);
        etcScorePanel = Node<EtcScorePanelUI>(objPanelTopLeft2, "EtcScorePanel");
        DefenseTowerUI = Node<ShowDefenseTowerSkillRate>(objPanelTopLeft5, "DefenseTowerUI");
        // Hangs under the camera and outside PlayUI, so ShowPlayUI does not slide it away with the
        // panels.
        topTexture = Node<Widget>(HudCamera, "ScreenOverwrap/AnchorTopCenter/Panel/Texture");
        missionComplete = Node(play, "AnchorBottomCenter/MissionComplete");
        cantMove = Node(play, "AnchorBottomCenter/CantMove");
    }

    private void BindButtons(SceneObject play)
    {
        buttonCharacterInfo = Listen(Node(objPanelBottomLeft, "CharacterInfoButton"));
        buttonCharacterInfoDisableBG = Node(buttonCharacterInfo, "DisableBG");
        buttonSpeedUp = Listen(Node(objPanelBottomRight, "SpeedUpButton"));
        buttonUserAi = Listen(Node(objPanelBottomRight, "UserAiButton"));
        // The check box reports through its own receiver, apart from the messages that Listen
        // redirects. A button without one is left as it is.
        buttonUserAi.Get<CheckBox>()?.eventReceiver = Owner;
        buttonSkillActive = Listen(Node(play, "AnchorBottomCenter/ActiveUltimateSkillButton"));
        buttonAuxiliaryTroops = DefeatButton("AuxiliaryTroops");
        buttonRetreat = DefeatButton("Retreat");
        buttonRetry = DefeatButton("RetryButton");
        // A balance value of 0 turns the button off for the whole battle: SetCharacterInfoButton
        // can hide it but does not show it again.
        if (GameDB.Balance("battle_information_enable") == 0)
            buttonCharacterInfo.SetActive(false);

        // Uses Find and a null test in place of Node, so a screen without this button yields null
        // and opening goes on.
        SceneObject? DefeatButton(string name) =>
            HudCamera.Transform.Find("DefeatUI/AnchorCenter/Panel/" + name) is { } button ? Listen(button.Owner) : null;
    }

    private void BindBanners()
    {
        spriteTurnStartUI = Node(HudCamera, "CommonUI/AnchorCenter/TurnStart");
        turnStartBgSprite = Node(spriteTurnStartUI, "SpriteGoalBG");
        labelGoal = Node<Label>(spriteTurnStartUI, "LabelGoal");
        bannerWords = Node<Label>(spriteTurnStartUI, "BannerWords");
        roundRoot = Node(HudCamera, "CommonUI/AnchorCenter/Round");
        roundNumTexture = Node<Picture>(roundRoot, "Num");
        // The ends are read before any banner plays, because ShowGameStateSprite overwrites them
        // on the tween. Read after a turn of ours, they would come out swapped.
        var slide = spriteTurnStartUI.Get<TweenPosition>()!;
        (turnFromPos, turnToPos) = (slide.from, slide.to);
        WhenDone(slide, nameof(OnMoveEndTurnSprite));
    }

    /// <summary>
    /// A button may carry several messages, and all of them are sent to the controller's object.
    /// Only the target changes. The button is returned so that callers can find, connect and store
    /// it in one expression.
    /// </summary>
    private SceneObject Listen(SceneObject button)
    {
        foreach (var message in button.GetAll<ButtonMessage>())
            message.Target = Owner;
        return button;
    }

    /// <summary>
    /// The handler is found by its name, so pass nameof to keep it right through a rename. A tween
    /// has one such slot: a second call replaces the first handler.
    /// </summary>
    private void WhenDone(Tween tween, string handler) =>
        (tween.eventReceiver, tween.callWhenFinished) = (Owner, handler);
}
