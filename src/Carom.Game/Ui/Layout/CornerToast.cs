namespace Carom.Game.Ui;

/// <summary>
/// A passing banner, a quest cleared or a team's power changed, in the top left corner under the top bar. Dialogs carry
/// their titles across the middle of the screen; a dialog whose title still reaches into the corner pushes the
/// banners down below it, so that a banner never hides what names a dialog. A screen's own corner fixtures (its back
/// button and title, the lobby's player panel) push them down in the same way.
/// </summary>
public sealed class CornerToast : Behaviour
{
    /// <summary>Narrow enough to end left of every dialog's ribbon, which reaches 240 from the middle.</summary>
    public const float Width = 376;

    public const float QuestHeight = 96;

    /// <summary>Room for the team power banner, shown at <see cref="Width"/>.</summary>
    public const float TeamPowerHeight = 84;

    /// <summary>The middle of a banner of <see cref="Width"/> in the corner.</summary>
    public const float CentreX = -Theme.ScreenWidth / 2 + Theme.Margin + Width / 2;

    /// <summary>The quest banner's middle when no title is in the way.</summary>
    public const float QuestCentreY = CornerTop - QuestHeight / 2;

    /// <summary>The team power banner stands under the quest banner, so that both can show.</summary>
    public const float TeamPowerCentreY = CornerTop - TeamPowerBelow - TeamPowerHeight / 2;

    private const float CornerTop = Theme.ScreenHeight / 2 - MenuMetrics.TopBarHeight - Theme.TightGap;
    private const float TeamPowerBelow = QuestHeight + Theme.TightGap;
    private const float ColumnHeight = TeamPowerBelow + TeamPowerHeight;
    private const float Left = CentreX - Width / 2;
    private const float Right = CentreX + Width / 2;

    /// <summary>A dialog grows into place for a moment after it opens; its title is measured until it rests.</summary>
    private const float SettlingSeconds = 0.3f;

    /// <summary>Whether this is the team power banner, which stands under the quest banner.</summary>
    public bool teamPower;

    [Transient]
    private int dialogsSeen = -1;

    [Transient]
    private float settling;

    protected override void OnFrame()
    {
        if (dialogsSeen != DialogEntrance.Openings)
            (dialogsSeen, settling) = (DialogEntrance.Openings, SettlingSeconds);
        if (settling <= 0)
            return;
        settling -= Time.RealDelta;
        if (Transform.Parent is { } space)
            Transform.LocalPosition = Transform.LocalPosition with { Y = CentreY(TopBelowTitles(space)) };
    }

    private float CentreY(float top) => teamPower ? top - TeamPowerBelow - TeamPowerHeight / 2 : top - QuestHeight / 2;

    /// <summary>The corner's top, moved down below every open dialog's title that reaches into the corner's column.</summary>
    private static float TopBelowTitles(Transform space)
    {
        var titles = OpenTitles(space);
        var top = CornerTop;
        for (var moved = true; moved; )
        {
            moved = false;
            foreach (var title in titles)
                if (title.Max.X > Left && title.Min.X < Right && title.Min.Y < top && title.Max.Y > top - ColumnHeight)
                    (top, moved) = (title.Min.Y - Theme.TightGap, true);
        }
        return MathF.Max(top, ColumnHeight - Theme.ScreenHeight / 2);
    }

    /// <summary>The bounds of the ribbons and title bars of the open dialogs and message boxes, and of corner fixtures.</summary>
    private static List<Bounds> OpenTitles(Transform space) =>
        [
            .. from dialog in SceneObject.FindAll<DialogEntrance>()
            from part in dialog.GetAllInChildren<Transform>()
            where part.Owner.Name is "Ribbon" or "TitleBar"
            select WidgetBounds.Relative(space, part),
            .. from fixture in SceneObject.FindAll<CornerFixture>()
            select WidgetBounds.Relative(space, fixture.Transform),
        ];
}
