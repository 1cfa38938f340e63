namespace Carom.Game.Units;

public sealed partial class RuneCirclePage
{
    /// <summary>What a change of runes did to one side's sets.</summary>
    private enum SetChange
    {
        Unchanged,
        Arrived,
        Left,
    }

    /// <summary>
    /// Lays out the set badges of one side for the change from <paramref name="before"/> to <paramref name="now"/>, and
    /// says whether a set arrived at some position, sets only left, or nothing changed.
    /// </summary>
    private static SetChange CompareSets(
        GameDB.RuneSetInfo?[] before,
        GameDB.RuneSetInfo?[] now,
        Sprite[] previous,
        SceneObject[] previousBackgrounds,
        Sprite[] current,
        Sprite[] arriving,
        (SceneObject[] Light, SceneObject[] Light1)? lights
    )
    {
        var matchType = SetChange.Unchanged;
        for (var k = 0; k < SetPositions; k++)
        {
            var (old, fresh) = (before[k], now[k]);
            Show(previous[k], old);
            previousBackgrounds[k].SetActive(old is not null);
            if (old?.set_id == fresh?.set_id)
            {
                arriving[k].Owner.SetActive(false);
                if (lights is var (light, light1))
                {
                    light[k].SetActive(false);
                    light1[k].SetActive(false);
                }
                continue;
            }
            previous[k].Owner.SetActive(false);
            Show(current[k], old);
            Show(arriving[k], fresh);
            if (lights is var (glow, glow1))
            {
                var isNew = fresh is not null && !isInSet(fresh, before);
                glow[k].SetActive(isNew);
                glow1[k].SetActive(isNew);
            }
            matchType = fresh is not null || matchType == SetChange.Arrived ? SetChange.Arrived : SetChange.Left;
        }
        return matchType;
    }

    private static void Show(Sprite badge, GameDB.RuneSetInfo? set)
    {
        badge.Owner.SetActive(set is not null);
        if (set is not null)
            badge.SpriteName = set.set_image_file;
    }
}
