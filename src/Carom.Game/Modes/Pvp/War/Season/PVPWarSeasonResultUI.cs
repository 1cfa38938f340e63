namespace Carom.Game.Modes;

/// <summary>
/// A finished season's result on the first visit after it: the final grade (and the best one when it differs), the
/// record and the rewards; a tap shows the grade the new season starts at, and a further tap hands back to the hub.
/// </summary>
public sealed partial class PVPWarSeasonResultUI : SingleWindow<PVPWarSeasonResultUI>
{
    public const string TemplatePath = "Prefabs/PVPWarSeasonResultUI";
    public const string SameGradePath = "Prefabs/UI/UIFX_Ranking_SeasonResult_SameRank";
    public const string DifferentGradePath = "Prefabs/UI/UIFX_Ranking_SeasonResult_DifferentRank";
    public const string NewSeasonPath = "Prefabs/UI/UIFX_Ranking_NextSeasonRank";
    public const int RewardSlots = 4;
    private const float RewardStep = 45;
    private static readonly Vector3 TapArea = new(1316, 640, 1);

    public PVPWarMainScene.SeasonEndInfo seasonEndInfo = null!;
    private Action? _onCloseDelegate;

    public static PVPWarSeasonResultUI Show(PVPWarMainScene.SeasonEndInfo seasonEndInfo, Action? OnCloseDelegate)
    {
        BGMPlayer.instance.StopMusic();
        var popup = CommonTools.AddChild<PVPWarSeasonResultUI>(
            CommonTools.PopupParent(),
            TemplatePath,
            applyChildTransfrom: true
        );
        popup.UpdateInfo(seasonEndInfo, OnCloseDelegate);
        return popup;
    }

    public void UpdateInfo(PVPWarMainScene.SeasonEndInfo info, Action? onClose)
    {
        SoundManager.instance.Play("Ranking_SeasonResult_BGM");
        (seasonEndInfo, _onCloseDelegate) = (info, onClose);
        if (info.reward_list.Count == 0)
        {
            DisplayNewSeasonGrade();
            return;
        }
        var final = GameDB.instance.GetPVPGradeInfo(info.grade_point, info.rank);
        var best = GameDB.instance.GetPVPGradeInfo(info.max_grade_point, info.rank);
        var shown = final?.grade_id == best?.grade_id ? DisplaySameGradeResult() : DispalyDiffGradeResult();
        // A grade the table lacks would leave nothing to tap: the result goes on to the new season instead.
        if (!shown)
            DisplayNewSeasonGrade();
    }

    public void OnGradeResultClose(SceneObject clicked)
    {
        clicked.Transform.Parent!.Owner.Destroy();
        DisplayNewSeasonGrade();
    }

    public void OnNewSeasonClose(SceneObject clicked) => Close();

    public override void OnClose()
    {
        SoundManager.instance.Stop();
        BGMPlayer.instance.PlayCurrentSceneBGM();
        var callback = _onCloseDelegate;
        _onCloseDelegate = null;
        callback?.Invoke();
        base.OnClose();
    }

    protected override void OnTeardown()
    {
        base.OnTeardown();
        _onCloseDelegate = null;
    }
}
