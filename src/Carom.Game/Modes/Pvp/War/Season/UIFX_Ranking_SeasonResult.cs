namespace Carom.Game.Modes;

/// <summary>The sounds of a season-result display, which its animation calls: one reward sound for each reward shown.</summary>
public sealed class UIFX_Ranking_SeasonResult : Behaviour
{
    public int rewardCount;
    public int rewardEffectCount;

    public void GradeSound() => SoundManager.instance.Play("Ranking_Impact_Icon");

    public void RewardSound()
    {
        if (rewardEffectCount >= rewardCount)
            return;
        rewardEffectCount++;
        SoundManager.instance.Play("Ranking_SeasonResult_Reward");
    }

    protected override void OnStarted() =>
        Owner.Transform.Find("Title")?.Get<HorizontalLayoutEx>().OrNull()?.Reposition();
}
