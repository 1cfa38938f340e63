namespace Carom.Game.Economy;

/// <summary>How quest lists let their rows go when a chapter or step is replaced: the lowest of the first few leaves first.</summary>
public static class QuestRowFades
{
    private const float Settle = 0.1f;

    /// <summary>Fades the first rows out downwards, one after another, half a fade apart.</summary>
    public static IEnumerator FadeOut(
        IEnumerable<QuestListItem> list,
        ScrollView view,
        int count,
        float seconds,
        float drop
    )
    {
        view.ResetPosition();
        yield return WaitFor.Seconds(Settle);
        var rows = list.Take(count).Reverse().ToList();
        foreach (var row in rows)
        {
            TweenAlpha.Begin(row.Owner, seconds, 1, 0);
            TweenPosition.Begin(row.Owner, seconds, row.Transform.LocalPosition + new Vector3(0, drop, 0));
            yield return WaitFor.Seconds(seconds * 0.5f);
        }
        if (rows.Count > 0)
            yield return WaitFor.Seconds(seconds * 0.5f + Settle);
    }

    /// <summary>
    /// Runs a list's update once the one before it has ended: the later one would destroy rows that the earlier is still
    /// fading, and free the screen before the earlier one is done.
    /// </summary>
    public static IEnumerator After(Routine? earlier, IEnumerator update)
    {
        if (earlier is { IsDone: false })
            yield return earlier;
        yield return update;
    }
}
