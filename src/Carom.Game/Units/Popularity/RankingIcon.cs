/*
 * Drives a small badge made of a sprite and a label whose states share those two parts.
 * SetRankDiff places them and picks a state by the sign of the difference, while SetNew hides the
 * sprite and centres the label. SetUp, SetDown and SetStay change sprite, colours and text but
 * neither visibility nor position, so SetRankDiff must prepare those first.
 */
namespace Carom.Game.Units;

/// <summary>A small badge that tells how a rank moved since the last period: an arrow and a number, or "NEW".</summary>
public sealed class RankingIcon : Behaviour
{
    private static readonly Vector3 ArrowBeside = new(-7, 0, 0);
    private static readonly Vector3 NumberBeside = new(7, 0, 0);

    public Label rank = null!;
    public Sprite icon = null!;
    public Color upColor = Theme.RankUpText;
    public Color upEffectColor = Theme.RankUpOutline;
    public Color downColor = Theme.RankDownText;
    public Color downEffectColor = Theme.RankDownOutline;
    public Color newColor = Theme.NewRankText;
    public Color newEffectColor = Theme.NewRankOutline;

    /// <summary>
    /// A difference of 3 shows the up arrow with "3"; -2 is negated for SetDown, so it reads "2"
    /// and the arrow alone tells the direction; 0 leaves a centred icon with no number.
    /// </summary>
    public void SetRankDiff(int diff)
    {
        // SetNew may have hidden the icon on an earlier use, so it is switched on again for every
        // difference.
        icon.Owner.SetActive(true);
        if (diff == 0)
        {
            icon.Transform.LocalPosition = Vector3.Zero;
            rank.Owner.SetActive(false);
            SetStay();
            return;
        }
        icon.Transform.LocalPosition = ArrowBeside;
        rank.Owner.SetActive(true);
        rank.Transform.LocalPosition = NumberBeside;
        if (diff >= 1)
            SetUp(diff);
        else
            SetDown(-diff);
    }

    public void SetUp(int diff) => Show("icon_guildrank_0", upColor, upEffectColor, $"{diff}");

    public void SetDown(int diff) => Show("icon_guildrank_1", downColor, downEffectColor, $"{diff}");

    public void SetStay() => icon.SpriteName = "icon_guildrank_2";

    public void SetNew()
    {
        icon.Owner.SetActive(false);
        rank.Owner.SetActive(true);
        rank.Transform.LocalPosition = Vector3.Zero;
        (rank.Color, rank.EffectColor, rank.Text) = (newColor, newEffectColor, Localization.Localize("MODE_NEW"));
    }

    private void Show(string arrow, Color color, Color outline, string text)
    {
        icon.SpriteName = arrow;
        (rank.Color, rank.EffectColor, rank.Text) = (color, outline, text);
    }

    /// <summary>The badge beside a rank: the arrow and the number on top of each other until code places them.</summary>
    public static Node Layout(string name, out RankingIcon badge)
    {
        // The badge exists before its nodes so that the out arguments can fill its fields while
        // the tree is built.
        var view = badge = new RankingIcon();
        return Group(
                name,
                Icon("Icon", out view.icon, "icon_guildrank_2", 22),
                Amount("Rank", out view.rank).Look(Theme.TagText).Width(40)
            )
            .Size(48, 26)
            .With(view);
    }
}
