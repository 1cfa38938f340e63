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
