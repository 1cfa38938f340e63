/*
 * Shows the passing banners of a battle: turn, ready, crazy mode, round and finished mission. The
 * turn-like ones share one object, spriteTurnStartUI, and go through ShowGameStateSprite, which
 * repaints it and restarts its tweens. ShowPlainBanner then hides the goal text, while
 * ShowTurnMyTeamStartSprite fills it in. Round and mission banners are coroutines with objects of
 * their own. OpenHud must have bound these nodes first.
 */
namespace Carom.Game.Battle;

public partial class BattleController
{
    private const string MyTurnBanner = "InGame_Message_MyTurn";
    private static readonly Vector3 GoalPadding = new(80, 20, 0);
    private static readonly Vector3 MissionPadding = new(40, 10, 0);

    /// <summary>
    /// The two ends of the banner's slide, kept by BindBanners. Our own turn runs from turnToPos to
    /// turnFromPos, the other banners the opposite way.
    /// </summary>
    private Vector3 turnFromPos;
    private Vector3 turnToPos;

    public void ShowGameStateSprite(string spriteName, bool opposite)
    {
        SoundManager.instance.Play(soundClips.myTurn);
        spriteTurnStartUI.SetActive(true);
        var banner = Node<Picture>(spriteTurnStartUI, "SpriteTurnStart");
        // The slide moves the parent object, so the picture's own place and alpha are reset here.
        banner.Transform.LocalPosition = Vector3.Zero;
        banner.Alpha = 1;
        Paint(banner, spriteName);
        BattleHud.Letter(bannerWords, spriteName);

        // The ends must be set before the replay below, or the banner would start along the
        // previous banner's path.
        var slide = spriteTurnStartUI.Get<TweenPosition>()!;
        (slide.from, slide.to) = opposite ? (turnToPos, turnFromPos) : (turnFromPos, turnToPos);
        CommonTools.TweenReplay(spriteTurnStartUI.Get<TweenAlpha>()!);
        CommonTools.TweenReplay(slide);
    }

    /// <summary>Clears the view for a player who has already begun.</summary>
    public void DismissBanner() => spriteTurnStartUI.SetActive(false);

    /// <summary>Clears the turn's sash for a cut-in; one already fading out is gone before the cut-in's banner.</summary>
    public void MakeWayForCutIn()
    {
        if (!BattleHud.TurnBannerLeaves(spriteTurnStartUI))
            DismissBanner();
    }

    /// <summary>
    /// Called by name when the slide ends, through the hook that BindBanners sets.
    /// </summary>
    public void OnMoveEndTurnSprite() => labelGoal.Owner.SetActive(false);

    public void ShowReadySprite() => ShowPlainBanner("InGame_Message_Ready");

    public void ShowRaidBossChangeToCrazy() => ShowPlainBanner("InGame_Message_CrazyMode");

    public void ShowTurnStartSprite(TeamSide side)
    {
        // In a shared battle our own turn shows nothing from here; only the other side's turn
        // does.
        if (side != myTeam.side)
        {
            bStartedOtherTurn = bStartedMyTurn = false;
            SoundManager.instance.Play(soundClips.enemyTurn);
            ShowPlainBanner("InGame_Message_EnemyTurn");
        }
        else if (!IsMultiplay)
            ShowTurnMyTeamStartSprite(MyTurnBanner);
    }

    public void ShowTurnMyTeamStartSprite(string spriteName)
    {
        ShowGameStateSprite(spriteName, opposite: true);
        labelGoal.Owner.SetActive(true);
        labelGoal.Text = GetWinConditionText();
        turnStartBgSprite.SetActive(winConditionText.Length > 0);
        // The plate is measured from the label, so this has to follow the new text.
        FitBehind(turnStartBgSprite, labelGoal, GoalPadding);
    }

    public IEnumerator ShowRoundStartSprite()
    {
        if (battleSetupInfo.lastRound == 0)
            yield break;
        // curRound counts from zero: 0 gives the picture ending in "Round_1".
        string number = "InGame_Message_Round_" + (curRound + 1);
        // The small round display gives way to the large one for 1.3 seconds, then returns with
        // the same number.
        battleRoundRoot.SetActive(false);
        SoundManager.instance.Play("TOWER_ROUND");
        roundRoot.SetActive(true);
        Paint(roundNumTexture, number);
        foreach (var tween in roundRoot.GetAll<Tween>())
            CommonTools.TweenReplay(tween);
        yield return WaitFor.Seconds(1.3f);
        roundRoot.SetActive(false);
        battleRoundRoot.SetActive(true);
        Paint(battleRoundNumTexture, number);
    }

    public IEnumerator MissionComplete()
    {
        // Set before the first wait, so the lamp's state does not depend on the banner playing to
        // its end.
        resultLampPoint.IsMissionCompleted = true;
        missionComplete.SetActive(true);
        var label = Node<Label>(missionComplete, "Desc/Label");
        label.Text = GetMissionDescription();
        FitBehind(Node(missionComplete, "Desc/bg"), label, MissionPadding);
        yield return WaitFor.Seconds(4);
        missionComplete.Get<TweenScale>()?.Play(true);
        yield return WaitFor.Seconds(0.5f);
        missionComplete.SetActive(false);
    }

    private static void Paint(Picture picture, string name)
    {
        picture.Texture = AssetBundleManager.instance.LoadBackgroundImage(name);
        picture.MakePixelPerfect();
    }

    /// <summary>
    /// The plate's scale is the text's size plus the padding: a text of 200 by 30 with GoalPadding
    /// gives 280 by 50. Depth stays at 1.
    /// </summary>
    private static void FitBehind(SceneObject plate, Label label, Vector3 padding) =>
        plate.Transform.LocalScale = (CommonTools.GetLabelTextPixelScale(label) + padding).WithZ(1);

    private void ShowPlainBanner(string spriteName)
    {
        ShowGameStateSprite(spriteName, opposite: false);
        labelGoal.Owner.SetActive(false);
        turnStartBgSprite.SetActive(false);
    }
}
