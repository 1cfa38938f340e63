/*
 * Builds the level dialog and puts the experience label, the buff row and the recycling list into
 * the fields that UpdateInfo fills.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildLevelInfoPanel
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildLevelInfoPanel();
        // The buff boxes are numbered i + 1, because GuildBuffSlots.Show finds them by the names
        // "Buff_1" to "Buff_4" under buffPanel. The list's row pitch is 66 + 7 = 73, the same as
        // RowStep, by which SetPosition scrolls; change both together.
        return Dialog(
                "GuildLevelInfoPanel",
                Text("GUILD_LEVEL_INFO_TITLE"),
                DialogSize.Medium,
                Row(
                        Pill(
                            "Exp",
                            Caption("Title", Text("GUILD_LOBBY_EXP")),
                            Amount("ExpLabel", out view.expLabel, "0").Width(120)
                        ),
                        Row("Buffs", Repeat(GuildBuffSlots.Types, i => GuildBuffSlots.Layout(i + 1, Theme.IconSize)))
                            .Gap(Theme.Gap)
                            .Out(out view.buffPanel)
                    )
                    .Gap(Theme.WideGap),
                RecyclingList(
                        "Levels",
                        out view.recyclePanel,
                        GuildLevelExpItem.TemplatePath,
                        1,
                        GuildLevelExpItem.Width,
                        GuildLevelExpItem.Height + 7
                    )
                    .Size(GuildLevelExpItem.Width + 20, 300),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .Front(30)
            .With(view)
            .Build();
    }
}
