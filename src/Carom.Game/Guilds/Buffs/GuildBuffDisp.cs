namespace Carom.Game.Guilds;

/// <summary>The lobby's little box of the buffs that the player's guild level brings.</summary>
public sealed class GuildBuffDisp : Behaviour
{
    public const string TemplatePath = "GuildBuffDisp";

    public void Show(List<GameDB.GuildBuffInfo> steps)
    {
        Owner.SetActive(true);
        if (Transform.Find("Title")?.Owner.Get<Label>() is { } title)
            title.Text = Localization.LocalizeFormat("GUILD_BUFF_LEVEL_TITLE", steps[0].guild_level);
        if (Transform.Find("BuffDesc")?.Owner.Get<Label>() is { } desc)
            desc.Text = string.Concat(
                steps.Select(step =>
                    Localization.LocalizeFormat($"GUILD_BUFF_DESC_{step.buff_type - 1}", step.buff_value)
                )
            );
    }

    public void OnCloseDisp() => Owner.SetActive(false);

    /// <summary>The boxes shown now.</summary>
    private static readonly List<GuildBuffDisp> shown = [];

    protected override void OnActivated() => shown.Add(this);

    protected override void OnDeactivated() => shown.Remove(this);

    /// <summary>
    /// Whether a shown box lies over any shown widget under <paramref name="part"/>: the box opens over the lobby's
    /// owl, whose words stood out at its edge, cut.
    /// </summary>
    public static bool AnyShownOver(Transform part)
    {
        foreach (var box in shown)
        {
            if (box.Transform.Parent is not { } space)
                continue;
            var (under, over) = (WidgetBounds.Relative(space, part), WidgetBounds.Relative(space, box.Transform));
            if (
                under.Size.X > 0
                && over.Max.X > under.Min.X
                && over.Min.X < under.Max.X
                && over.Max.Y > under.Min.Y
                && over.Min.Y < under.Max.Y
            )
                return true;
        }
        return false;
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildBuffDisp();
        return Card(
                "GuildBuffDisp",
                Heading("Title").Look(Theme.SmallHeadingText).Width(280),
                Paragraph("BuffDesc").Lines(4).Width(280)
            )
            .Pad(16, 10)
            .Gap(4)
            .Items(Pivot.Left)
            .OnClick(view, nameof(OnCloseDisp))
            .With(view)
            .Build();
    }
}
