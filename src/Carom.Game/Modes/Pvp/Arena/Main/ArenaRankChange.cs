namespace Carom.Game.Modes;

/// <summary>
/// How the arena screens draw a change of rank: a mark up, down or level beside its size, which is green, red or muted.
/// The marks carry their own colours, so only the size is tinted.
/// </summary>
public static class ArenaRankChange
{
    // Departs from the log's and the ranking's green, red and brown, which stood out under 2 to 1 on the indigo rows.
    public static readonly Color Up = Theme.RankUpText,
        Down = Theme.RankFellOnDark,
        Same = Theme.Muted;

    /// <summary>
    /// The bracketed change after a rank: "(", the mark and the size, whose text carries the closing bracket. The "("
    /// hugs the mark as the ")" hugs the size, which a row's one gap between all three kept apart.
    /// </summary>
    public static Node[] Bracketed(out Sprite mark, out Label size, float sizeWidth) =>
        [
            Row(Amount("Open", "("), Vocabulary.Icon("FluctuationIcon", out mark, "icon_guildrank_2", Theme.SmallIcon))
                .Gap(0),
            Amount("RankFluctuation", out size).Width(sizeWidth),
        ];

    /// <summary>The mark for a change from one rank to another; a smaller rank is better.</summary>
    public static string Icon(int before, int after) =>
        after < before ? "icon_guildrank_0"
        : after > before ? "icon_guildrank_1"
        : "icon_guildrank_2";

    public static Color Tint(int before, int after) =>
        after < before ? Up
        : after > before ? Down
        : Same;

    /// <summary>Writes the mark, and the size of the change in the given format, tinted when asked.</summary>
    public static void Show(
        Sprite icon,
        Label size,
        int before,
        int after,
        string format = "{0:n0}",
        bool tinted = true
    )
    {
        icon.SpriteName = Icon(before, after);
        size.Text = string.Format(format, Math.Abs(after - before));
        if (tinted)
            size.Color = Tint(before, after);
    }

    /// <summary>
    /// Puts a tier's reward slots under a parent at the first position plus one step per entry; an empty entry keeps
    /// its place.
    /// </summary>
    public static List<SceneObject> PlaceRewards(
        SceneObject parent,
        GameDB.ArenaRewardInfo tier,
        string slotTemplate,
        Vector3 first,
        Vector3 step
    )
    {
        var made = new List<SceneObject>();
        for (var i = 0; i < GameDB.ArenaRewardInfo.MAX_ARENA_REWARD; i++)
        {
            if (tier.reward_type[i] == -1)
                continue;
            var slot = CommonTools.AddChild<EnterRewardSlot>(parent, slotTemplate);
            slot.UpdateRewardSlot((GiftType)tier.reward_type[i], tier.reward_value[i], tier.reward_count[i]);
            slot.Transform.LocalPosition = first + step * i;
            made.Add(slot.Owner);
        }
        return made;
    }
}
