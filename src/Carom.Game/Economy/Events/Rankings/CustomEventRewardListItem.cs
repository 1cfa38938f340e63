/*
 * Shows one score threshold with its rewards and lets the player claim them. SetItem fills the row
 * and calls CheckReward, which picks the look from the player's score and the rewards already
 * received, both kept in UserDB. OnReward sends the claim; a good reply is recorded in UserDB
 * first, and CheckReward then reads it back from there.
 */
namespace Carom.Game.Economy;

/// <summary>One score threshold: locked below it, to take once reached, then marked as taken.</summary>
public sealed class CustomEventRewardListItem : CustomEventRewardRow
{
    public const string TemplatePath = "Prefabs/Common/CustomEventRewardListItem";

    public SceneObject blackBG = null!;
    public ImageButton rewardBtn = null!;
    public SceneObject complete = null!;

    /// <summary>
    /// The threshold, which also identifies the reward, both in the claim sent to the server and in
    /// the check for rewards received.
    /// </summary>
    [Transient]
    public int score;

    private static UserDB User => UserDB.instance;

    public void SetItem(GameDB.CustomEventScoreReward step)
    {
        score = step.score;
        // This is the base class's overload, which fills the name and the reward slots.
        SetItem(step.name, step);
        CheckReward();
    }

    public void CheckReward()
    {
        // Reaching the threshold exactly is enough: at a threshold of 500, a score of 499 is
        // locked and 500 is not. A locked row still shows its button, but disabled.
        if (User.userCustomEventScore < score)
        {
            complete.SetActive(false);
            blackBG.SetActive(false);
            rewardBtn.Owner.SetActive(true);
            rewardBtn.IsEnabled = false;
            return;
        }
        // From here on the score is reached, so either the pill and the shade are shown or the
        // button is, never both.
        var received = User.isCustomEventRewardReceived(score);
        complete.SetActive(received);
        blackBG.SetActive(received);
        rewardBtn.Owner.SetActive(!received);
    }

    public void OnReward()
    {
        // Without a current event there is no number to send, and the press does nothing.
        if (User.customevent is { } custom)
            StartRoutine(
                NetworkManager.instance.RequestGetCustomEventReward(custom.eventsrl, score, OnCustomEventRewardResult)
            );
    }

    public void OnCustomEventRewardResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            CommonTools.Log("error : " + error);
            return;
        }
        // A reply without REWARD confirms no claim, so the row stays as it is and no message
        // appears.
        if (!result.Has("REWARD"))
            return;
        // Must come before CheckReward, which would otherwise still find the reward not received.
        // The row turns to taken when the recorded number equals its own score.
        User.AddCustomEventRewardReceived(result.Int("REWARD"));
        CheckReward();
        CommonTools.MessageBox(Localization.Localize("RECIEVE_REWARD"));
    }

    private const float ClaimWidth = 150;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new CustomEventRewardListItem();
        // The shade is a sibling of the row and not a part of it, so it can lie over the whole
        // row; its size repeats the one RowLayout sets and must change with it.
        return Group(
                "CustomEventRewardListItem",
                RowLayout(
                    row,
                    "Row",
                    // The taken step's pill stands where its button stood, as wide: it reached past the buttons of
                    // the steps above and below.
                    Group(
                            "Claim",
                            PrimaryButton("RewardBtn", Text("EVENT_RECEIVE"), row, nameof(OnReward))
                                .Small()
                                .Width(ClaimWidth)
                                .Out(out row.rewardBtn),
                            Pill(
                                    "Complete",
                                    Icon("icon_check", Theme.SmallIcon).Tint(Theme.Good),
                                    Caption("Label", Text("EVENT_RECEIVED"))
                                )
                                .Width(ClaimWidth)
                                .Front(2)
                                .Hidden()
                                .Out(out row.complete)
                        )
                        .Size(ClaimWidth, 60)
                ),
                Image("BlackBG", "white_round")
                    .Tint(Theme.Shade.WithAlpha(0.45f))
                    .Size(RowWidth, RowHeight - 8)
                    .Hidden()
                    .Out(out row.blackBG)
            )
            .With(row)
            .Build();
    }
}
