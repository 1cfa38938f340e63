namespace Carom.Journeys.Battle;

/// <summary>
/// Looks, frame by frame, at a round's banner while the turn's sash or the banner for a change of commander shows with
/// it, and keeps where they met: a later round begins as the battle goes on, and its banner can come with a command's.
/// </summary>
internal sealed class RoundBannerWatch
{
    public int FramesTogether { get; private set; }

    public List<string> Meetings { get; } = [];

    public void Look()
    {
        if (BattleController.instance.OrNull() is not { } battle || !battle.roundRoot.ActiveInHierarchy)
            return;
        var sash = battle.spriteTurnStartUI.Transform;
        List<Transform> shown = [];
        if (Shown(sash))
            shown.AddRange(sash.Where(part => part.Owner.ActiveSelf));
        if (battle.battleUIManager.timeout.OrNull()?.Transform.Find("Banner") is { } banner && Shown(banner))
            shown.Add(banner.Find("Back")!);
        if (shown.Count == 0)
            return;
        FramesTogether++;
        var space = sash.Parent!;
        var round = WidgetBounds.Relative(space, battle.roundRoot.Transform);
        foreach (var part in shown)
        {
            var box = WidgetBounds.Relative(space, part);
            if (!Inspection.Apart(round, box) && !Meetings.Any(line => line.Contains($" {part.Owner.Name} ")))
                Meetings.Add($"the round's banner {round} over {part.Owner.Name} {box}");
        }
    }

    private static bool Shown(Transform node) =>
        node.Owner.ActiveInHierarchy && node.Owner.Get<Panel>() is not { Alpha: <= 0 };
}
