/*
 * Polls the player's points and level each frame, looks up the next level's record and turns the
 * two into labels and a fill from 0 to 1. Apply then stretches the bar from the left and the mask
 * from the right by that fill. Without a next level the bar is full and the points stand alone.
 */
namespace Carom.Game.Economy;

/// <summary>The player's VIP points on their way to the next level, kept up to date every frame.</summary>
public sealed partial class VipPointGauge : Behaviour
{
    private const float MaskOverlap = 17;
    private const float MaskMost = 5;

    public Transform barXform = null!;
    public Transform maskXform = null!;
    public Transform bgXform = null!;
    public Label level = null!;
    public Label levelNext = null!;
    public Label point = null!;

    protected override void OnFrame()
    {
        var user = UserDB.instance;
        var points = user.vipPoint;
        var next = user.vipLevelInfo is { } current
            ? GameDB.instance.GetVipLevelInfoByLevel(current.vip_level + 1)
            : null;
        float fill = 1;
        levelNext.Owner.SetActive(next is not null);
        if (next is not null)
        {
            levelNext.Text = $"{next.vip_level}";
            point.Text = $"{points}/{next.vip_point}";
            // 300 points of 1200 give 0.25; a requirement of 0 counts as reached, which also
            // avoids dividing by it.
            fill = next.vip_point > 0 ? (float)points / next.vip_point : 1;
        }
        else
            point.Text = $"{points}";
        level.Text = $"{user.vipLevelInfo?.vip_level ?? 0}";
        Apply(Scalar.Clamp01(fill));
    }

    private void Apply(float fill)
    {
        var width = bgXform.LocalScale.X;
        barXform.LocalScale = barXform.LocalScale with { X = width * fill };
        // The mask reaches 17 past the bar's end, capped at 5 over the full width. With width 190,
        // a fill of 0.25 gives 159.5, and a fill of 0 gives 195 instead of 207.
        maskXform.LocalScale = maskXform.LocalScale with
        {
            X = Math.Min(width * (1 - fill) + MaskOverlap, width + MaskMost),
        };
    }
}
