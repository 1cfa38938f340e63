/*
 * Fills the level-up box and runs its entrance. Activation calls PlayLevelUp, which resets the
 * tweens through Init and starts them; when the last reward has come in, its callback starts
 * ActivateBottom, which shows the close button. SetNextReward belongs before activation, because
 * hasNextLevel decides both which tweens play and which callback brings the button.
 */
namespace Carom.Game.Battle;

/// <summary>Announces a new account level: what has grown, its reward, and the reward of the next one.</summary>
public sealed partial class LevelUpUI : Behaviour
{
    /// <summary>The last tweens, which bring in the next level's reward.</summary>
    private const int NextRewardTweens = 2;
    private const float BottomDelay = 0.2f;

    private Tween[] tweens = [];
    private Picture illust = null!;
    private SceneObject currentReward = null!;
    private SceneObject currentRewardGlow = null!;
    private SceneObject nextReward = null!;
    private SceneObject bottom = null!;
    private Label labelLevel = null!;
    private Label labelPreAP = null!;
    private Label labelCurAP = null!;
    private Label labelPreMaxTeamChar = null!;
    private Label labelCurMaxTeamChar = null!;
    private EnterRewardSlot currentRewardSlot = null!;
    private EnterRewardSlot nextRewardSlot = null!;
    private bool isInit;
    /// <summary>
    /// True until SetNextReward is given null.
    /// </summary>
    private bool hasNextLevel = true;

    public void SetLevel(int level) => labelLevel.Text = $"{level}";

    public void SetAP(int before, int after) => ShowGrowth(labelPreAP, labelCurAP, before, after);

    public void SetMaxTeamChar(int before, int after) =>
        ShowGrowth(labelPreMaxTeamChar, labelCurMaxTeamChar, before, after);

    public void SetCurrentReward(GameDB.UserLevelTable level) => ShowReward(currentRewardSlot, level);

    public void SetNextReward(GameDB.UserLevelTable? level)
    {
        hasNextLevel = level is not null;
        nextReward.SetActive(hasNextLevel);
        if (level is not null)
            ShowReward(nextRewardSlot, level);
    }

    public void PlayLevelUp()
    {
        Init();
        // Without a next level only the first four of the six tweens play.
        foreach (var tween in tweens.SkipLast(hasNextLevel ? 0 : NextRewardTweens))
            tween.Play(true);
    }

    public void Init()
    {
        // The flourish, sound and picture are set up once per view, so playing again does not add
        // a second flourish.
        if (!isInit)
        {
            isInit = true;
            ResultEffects.Add(Owner, ResultEffects.AccountLevelUp, new(5, 190, -ResultEffects.AccountLevelUpDepth));
            SoundManager.instance.Play("LEVELUP_HERO");
            illust.Texture = AssetBundleManager.instance.LoadBackgroundImage("leaderskill_charac");
        }
        // The button stays hidden until the rewards are in.
        bottom.SetActive(false);
        Array.ForEach(tweens, tween => tween.Reset());
    }

    public void OnCurrentRewardFinished()
    {
        currentRewardGlow.SetActive(true);
        // With no next level the next reward's slide never plays, so its callback cannot show the
        // button and this one must.
        if (!hasNextLevel)
            StartRoutine(ActivateBottom());
    }

    public void OnNextRewardFinished() => StartRoutine(ActivateBottom());

    public IEnumerator ActivateBottom()
    {
        yield return WaitFor.Seconds(BottomDelay);
        bottom.SetActive(true);
    }

    protected override void OnActivated() => PlayLevelUp();

    private static void ShowGrowth(Label from, Label to, int before, int after)
    {
        (from.Text, to.Text) = ($"{before}", $"{after}");
        // Equal values, such as 5 and 5, hide the whole row, its caption included.
        from.Transform.Parent!.Owner.SetActive(before != after);
    }

    private static void ShowReward(EnterRewardSlot slot, GameDB.UserLevelTable level)
    {
        var type = (GiftType)level.rewardtype;
        slot.Reset();
        // A SOULSTONE reward is shown with a count of 1, whatever rewardcount holds.
        slot.UpdateRewardSlot(type, level.rewardvalue, type == GiftType.SOULSTONE ? 1 : level.rewardcount);
    }
}
