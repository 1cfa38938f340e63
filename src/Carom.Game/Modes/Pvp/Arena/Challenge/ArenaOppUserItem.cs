namespace Carom.Game.Modes;

/// <summary>
/// One rival on offer: the defence leader, level, name, rank and team power, and a challenge button that waits out the
/// rest after the last battle, which crystals can cut short.
/// </summary>
public sealed partial class ArenaOppUserItem : Behaviour
{
    public const string TemplatePath = "Prefabs/ArenaOppUserItem";
    private const float Step = 0.5f;
    private const int LastCoolTimeStep = 4;
    private const int Medals = 3;

    public long gsn;
    public UIAnimationCharacter leaderCharacter = null!;
    public Label level = null!;
    public Label userName = null!;
    public Label rankLabel = null!;
    public Sprite rankSprite = null!;
    public Label teampower = null!;
    public SceneObject challengeBtn = null!;
    public SceneObject coolTimeBtn = null!;
    public Label coolTimeLabel = null!;

    [Transient]
    private Routine? watching;

    private static UserDB.ArenaUserInfo Mine => UserDB.instance.arenaUserInfo;

    public void Init(UserDB.ArenaOppUserInfo opponent, bool isReadyPopup)
    {
        gsn = opponent.gsn;
        leaderCharacter.SetCharacter(opponent.leaderCharacterID, opponent.leaderCharacterStrength);
        level.Text = $"{opponent.level}";
        userName.Text = opponent.name;
        rankLabel.Text = Localization.LocalizeFormat("RANK", opponent.rank);
        var medal = opponent.rank is >= 1 and <= Medals;
        rankSprite.Owner.SetActive(medal);
        rankLabel.Owner.SetActive(!medal);
        if (medal)
            rankSprite.SpriteName = $"icon_score_rank_{opponent.rank - 1}";
        // The defence's own power: in the fight the defender's reinforcement raises it by the balance's share.
        teampower.Text = CharacterHelper.GetTeamAndSkillPowerString(opponent.teamPower);
        if (isReadyPopup)
        {
            challengeBtn.SetActive(false);
            coolTimeBtn.SetActive(false);
        }
        else
            watching = StartRoutine(UpdateData());
    }

    // Departure: the ready popup hides the rows, which stops their routines; shown again, they watch on.
    protected override void OnActivated()
    {
        if (watching is { IsDone: true })
            watching = StartRoutine(UpdateData());
    }

    public void SetActiveChallenge(bool b)
    {
        challengeBtn.SetActive(b);
        coolTimeBtn.SetActive(!b);
    }

    public IEnumerator UpdateData()
    {
        while (true)
        {
            if (Mine.ignoreCoolTime == 1)
            {
                SetActiveChallenge(true);
                yield break;
            }
            var button = challengeBtn.Get<ImageButton>()!;
            if (Mine.todayBattleCount >= ArenaMainScene.EnterCount)
            {
                // The challenge button shows, switched off, rather than whichever button the last step left shown.
                SetActiveChallenge(true);
                button.IsEnabled = false;
                // Kept watching: the day's challenges come back at the server's midnight.
                yield return WaitFor.Seconds(Step);
                continue;
            }
            button.IsEnabled = true;
            var left = ArenaCoolTime.Left(Mine, LastCoolTimeStep, TimeTool.ServerNow);
            SetActiveChallenge(left is null);
            if (left is { } rest)
                coolTimeLabel.Text = ArenaCoolTime.Text(rest);
            yield return WaitFor.Seconds(Step);
        }
    }

    public void OnClickChallengeBtn() => SceneObject.Find(ArenaMainScene.ObjectName)?.Send("OpenArenaReadyPopup", gsn);

    public void OnClickCoolTimeBtn()
    {
        var price = GameDB.instance.GetBalanceSettingValue("arena_cooltime_unlock_crystal");
        if (!CommonTools.CheckMoney(MoneyType.Crystal, price))
            return;
        CommonTools.CostMessageBox(
            Localization.Localize("ARENAMAIN_RESET_COOL_TIME_MSG"),
            ITEMSALETYPE.CRYSTAL,
            price,
            callback: OnResetArenaCoolTimeMessageBoxResult
        );
    }

    public void OnResetArenaCoolTimeMessageBoxResult(UIPopupState state)
    {
        if (state == UIPopupState.SUBMIT)
            StartRoutine(NetworkManager.instance.RequestResetArenaCoolTime(OnResetArenaCoolTimeResult));
    }

    public void OnResetArenaCoolTimeResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            CommonTools.LogError("error : " + error);
            return;
        }
        Mine.ignoreCoolTime = result.Int("IGNORE_COOL_TIME");
        UserDB.instance.crystal -= result.Int("COST_CRYSTAL");
    }
}
