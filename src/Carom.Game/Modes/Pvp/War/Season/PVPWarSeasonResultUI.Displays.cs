/*
 * Each display looks up its grades in GameDB, opens its template as an inactive child of the
 * popup, fills it from seasonEndInfo and only then activates it. A return of false means that no
 * display was opened. The helpers reach labels, marks and slots by paths that the layout templates
 * define, so a node renamed there must be renamed here. A tap on the ground leads to the close
 * handler chosen in Open.
 */
namespace Carom.Game.Modes;

/// <summary>The three displays: the same grade throughout, a best grade above the final one, and the new season's grade.</summary>
public sealed partial class PVPWarSeasonResultUI
{
    public bool DisplaySameGradeResult()
    {
        var info = seasonEndInfo;
        // The lookup comes before Open, so a grade that is not found leaves no half-filled display
        // under the popup.
        if (GameDB.instance.GetPVPGradeInfo(info.grade_point, info.rank) is not { } final)
            return false;
        var display = Open(SameGradePath, nameof(OnGradeResultClose));
        Mark(display, "Mark").SetInfo(final, isDefault: false, info.rank, isSmall: false);
        Record(display, "RankingResultInfo/Label_BattleRecord");
        FillRewards(display.Find("RankingResultInfo/Reward")!.Owner, display.Get<UIFX_Ranking_SeasonResult>()!);
        display.Owner.SetActive(true);
        return true;
    }

    public bool DispalyDiffGradeResult()
    {
        var info = seasonEndInfo;
        var db = GameDB.instance;
        // Both grades must be found, as the display sets them side by side; the same final rank is
        // used for the two lookups.
        if (
            db.GetPVPGradeInfo(info.grade_point, info.rank) is not { } final
            || db.GetPVPGradeInfo(info.max_grade_point, info.rank) is not { } best
        )
            return false;
        var display = Open(DifferentGradePath, nameof(OnGradeResultClose));
        Mark(display, "FinalRank/Mark").SetInfo(final, isDefault: false, info.rank, isSmall: false);
        Record(display, "FinalRank/RankingResultInfo/Label_BattleRecord");
        Mark(display, "BestRank/Mark").SetInfo(best, isDefault: false, info.rank, isSmall: false);
        // Rewards stand on the best grade's side only, and the effect component is on the BestRank
        // group, not on the display's root as in the same-grade display.
        var bestRank = display.Find("BestRank")!.Owner;
        FillRewards(
            display.Find("BestRank/RankingResultInfo/Reward")!.Owner,
            bestRank.Get<UIFX_Ranking_SeasonResult>()!
        );
        display.Owner.SetActive(true);
        return true;
    }

    public bool DisplayNewSeasonGrade()
    {
        // Found by grade id alone, unlike the lookups by points and rank above; the mark is then
        // given rank 0.
        if (GameDB.instance.GetPVPGradeInfo(seasonEndInfo.reset_grade_id) is not { } grade)
        {
            // With no grade to show there is nothing to tap away, so the result closes at once.
            CommonTools.LogError($"No grade {seasonEndInfo.reset_grade_id} to start the season at.");
            Close();
            return false;
        }
        var display = Open(NewSeasonPath, nameof(OnNewSeasonClose));
        Mark(display, "Mark").SetInfo(grade, isDefault: false, 0, isSmall: false);
        // The title names the season held in UserDB, by its start year and id, not the result in
        // seasonEndInfo.
        var season = UserDB.instance.pvpWarSeasonInfo;
        var title = display.Find("Title/Title_Label")!;
        title.Get<Label>()!.Text = Localization.LocalizeFormat(
            "PVP_NEXT_SEASON_GRADE",
            season.start_time.Year,
            season.season_id
        );
        // Set after the text, because the year and season change the label's width.
        title.Get<HorizontalLayoutEx>().OrNull()?.Reposition();
        display.Owner.SetActive(true);
        SoundManager.instance.Play("Ranking_NextSeasonRank");
        return true;
    }

    /// <summary>A display under the popup, inactive while it is filled, whose black ground a tap closes.</summary>
    private Transform Open(string templatePath, string onTap)
    {
        var display = CommonTools.AddChild(
            Owner,
            Resources.Require<SceneObject>(templatePath),
            applyChildTransfrom: true
        );
        display.SetActive(false);
        // Takes the part after the last slash, "Prefabs/Name" becoming "Name"; with no slash
        // LastIndexOf gives -1 and the whole path is kept.
        display.Name = templatePath[(templatePath.LastIndexOf('/') + 1)..];
        var ground = display.Child("BG_Black");
        var box = ground.Get<BoxCollider>() ?? ground.Add<BoxCollider>();
        box.Size = TapArea;
        var listener = EventListener.Get(ground);
        // Only the name of OnNewSeasonClose is compared; any other value of onTap gets
        // OnGradeResultClose, so a third handler needs its own case here.
        listener.Clicked += onTap == nameof(OnNewSeasonClose) ? OnNewSeasonClose : OnGradeResultClose;
        return display.Transform;
    }

    /// <summary>
    /// The path must lead to a node that carries a PVPGradeMark; nothing here checks for a missing
    /// one.
    /// </summary>
    private static PVPGradeMark Mark(Transform display, string path) => display.Find(path)!.Get<PVPGradeMark>()!;

    private void Record(Transform display, string path) =>
        display.Find(path)!.Get<Label>()!.Text = Localization.LocalizeFormat(
            "PVP_SEASON_RESULT_RECORD",
            seasonEndInfo.win,
            seasonEndInfo.lose
        );

    /// <summary>Up to four reward slots, the row moved so that fewer rewards stay centred.</summary>
    private void FillRewards(SceneObject row, UIFX_Ranking_SeasonResult effect)
    {
        // All slots go dark first, so those beyond the last reward stay hidden; rewards past
        // RewardSlots are left out.
        for (var i = 0; i < RewardSlots; i++)
            row.Child($"Reward_{i}").SetActive(false);
        var rewards = seasonEndInfo.reward_list.Take(RewardSlots).ToList();
        foreach (var (i, reward) in rewards.Index())
        {
            var slot = row.Transform.Find($"Reward_{i}/EnterRewardSlot")!.Get<EnterRewardSlot>()!;
            slot.UpdateRewardSlot((GiftType)reward.type, reward.value, reward.count);
            slot.Owner.Transform.Parent!.Owner.SetActive(true);
        }
        var place = row.Transform.LocalPosition;
        // Each unused slot moves the row by one RewardStep: with four slots, two rewards move it
        // by two steps. The move is added to the present place, so it must run once for each
        // opened display.
        row.Transform.LocalPosition = place with { X = place.X + RewardStep * (RewardSlots - rewards.Count) };
        effect.rewardCount = rewards.Count;
    }
}
