namespace Carom.Game.Modes;

/// <summary>
/// One battle of the war's records: the opponent, how long ago, won or lost, attack or defence, and for a defence
/// that fell and was not avenged yet the blinking revenge button, which raids the raider once.
/// </summary>
public sealed partial class PVPWarRecordItem : Behaviour
{
    public const string TemplatePath = "Prefabs/PVPWarRecordItem";
    public const float ScrollBarRoom = 20;

    /// <summary>The records dialog's inside, less the room of its list's scroll bar.</summary>
    public static readonly float Width = DialogInside(DialogSize.Large) - ScrollBarRoom;
    public const float Height = 100;

    public UserDB.PVPWarRecord record = null!;
    public Label oppNameLabel = null!;
    public Label levelLabel = null!;
    public Label timeLabel = null!;
    public Label resultLabel = null!;
    public Sprite resultLabelBg = null!;
    public SceneObject gradeIcon = null!;
    public Picture illust = null!;
    public SceneObject revengeButton = null!;
    public SceneObject revengeInActiveButton = null!;
    public TweenAlpha twAlphaRevengeLabel = null!;
    public TweenAlpha twAlphaRevengeIcon = null!;
    public bool revengeLabelFlag;
    public bool revengeIconFlag;
    public Sprite pvpTypeBg = null!;
    public Sprite pvpTypeIcon = null!;

    public void SetRecord(UserDB.PVPWarRecord shown)
    {
        record = shown;
        oppNameLabel.Text = record.opp_name;
        levelLabel.Text = $"{GameDB.instance.GetUserLevelByExp(record.opp_exp)}";
        timeLabel.Text = ArenaBattleLogItem.Ago(TimeTool.ServerNow - record.record_time);
        // "WIN" and "LOSE" are fixed words on the badge, the same in every language.
        (resultLabel.Text, resultLabelBg.SpriteName) = record.opp_win != 0 ? ("LOSE", "i_lose") : ("WIN", "i_win");
        ShowRevenge();
        ShowIllustration();
        ShowGrade();
        var attack = record.pvp_type == PvpType.Attack;
        pvpTypeBg.Color = attack ? Theme.WarAttackRecord : Theme.DefenceRecord;
        pvpTypeIcon.SpriteName = attack ? "icon_pvp_battle" : "icon_pvp_battle_defense";
        pvpTypeIcon.MakePixelPerfect();
    }

    private void ShowRevenge()
    {
        var closed = record.pvp_type == PvpType.Attack || record.revenge_match == 1 || record.revenge != 0;
        var avengeable = !closed && record.opp_win != 0;
        revengeButton.SetActive(avengeable);
        revengeInActiveButton.SetActive(!avengeable);
        if (avengeable)
            DisplayRevengeEffect();
    }

    /// <summary>The leader's icon; a leader that the tables no longer hold leaves the frame empty.</summary>
    private void ShowIllustration()
    {
        var leader = GameDB.instance.GetCharacterInfo(record.opp_leader_cid);
        illust.Owner.SetActive(leader is not null);
        if (leader is null)
            return;
        illust.Texture = AssetBundleManager.instance.LoadCharacterIconAsset(leader.illust);
        illust.Color = leader.GetIllustRGB();
    }

    /// <summary>A record of an earlier season shows the grade that its opponent was reset to since.</summary>
    private void ShowGrade()
    {
        var tables = GameDB.instance;
        var grade = tables.GetPVPGradeInfo(record.opp_grade);
        if (grade is not null && record.season_id < UserDB.instance.pvpWarSeasonInfo.season_id)
            grade = tables.GetPVPGradeInfo(grade.reset_grade_id);
        gradeIcon.SetActive(grade is not null);
        if (grade is not null)
            PVPGradeMark.ShowSmall(gradeIcon, grade, isDefault: false, rank: 0);
    }

    public void DisplayRevengeEffect()
    {
        (revengeLabelFlag, revengeIconFlag) = (true, true);
        twAlphaRevengeLabel.Play(true);
        twAlphaRevengeIcon.Play(true);
    }

    public void OnRevengeLabelAlphaFinish() => revengeLabelFlag = Swing(twAlphaRevengeLabel, revengeLabelFlag);

    public void OnRevengeIconAlphaFinish() => revengeIconFlag = Swing(twAlphaRevengeIcon, revengeIconFlag);

    /// <summary>Plays the tween back the way it came, for as long as the row lives.</summary>
    private static bool Swing(TweenAlpha tween, bool flag)
    {
        tween.Play(forward: !flag);
        return !flag;
    }

    public void OnRevengeButtonClick()
    {
        var main = PVPWarMainScene.instance;
        // The request is queued before the list goes, so its reply still reaches the hub.
        StartRoutine(
            NetworkManager.instance.RequestPVPWarOppUserInfo(
                record.opp_gsn,
                revenge: true,
                record.id,
                (reply, error) => main.OrNull()?.OnPVPWarOppUserInfo(reply, error)
            )
        );
        PVPWarRecordListView.Close();
    }

    public void OnRevengeInActiveButtonClick() =>
        CommonTools.MessageBox(Localization.Localize("PVPWAR_CANTNOT_REVENGE_MSG"));

    public void OnVisitButtonClick()
    {
        if (record.opp_gsn > 0)
            CommonTools.RequestFriendUnitInfo(record.opp_gsn);
    }
}
