/*
 * Builds the dialog with a guild header above a row of weekday icons, and binds both to one
 * UserGuildBattleDetailInfo. UpdateInfo later writes the header's labels and emblem, and ResetInfo
 * and UpdateInfo reach the weekday icons through siegeIcon. The icons' positions must therefore
 * agree with IconOf and DayOf, which convert between icon order and the server's weekday numbers.
 */
namespace Carom.Game.Guilds;

public sealed partial class UserGuildBattleDetailInfo
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The view's field initializer has already made the siegeIcon array, which the Repeat
        // callback needs because it stores each icon straight into its element.
        var view = new UserGuildBattleDetailInfo();
        // The icons run from Monday while the weekday captions count from Sunday, so DayOf
        // translates: icon 0 gives (0 + 1) % 7 = 1, Monday, and icon 6 gives 7 % 7 = 0, Sunday.
        return Dialog(
                "UserGuildBattleDetailInfo",
                Text("PROFILE_GUILD_RECORD_TITLE"),
                DialogSize.Wide,
                Row(
                        "Guild",
                        GuildEmblem.Layout("GuildMark", out view.guildMark, 80),
                        Column(
                                Title("GuildName", out view.guildName).Width(360).Align(Pivot.Left),
                                Row(
                                        Caption("LevelCaption", Text("PROFILE_GUILD_LEVEL")),
                                        Amount("GuildLevel", out view.guildLevel).Width(50),
                                        // Captioned as the level is: alone, an unranked guild's "-" read as a
                                        // separator between the level and the members.
                                        Caption("RankCaption", Text("PROFILE_GUILD_RANK")),
                                        Caption("GuildRank", out view.guildRank).Width(120),
                                        Caption("GuildMember", out view.guildMember).Width(160)
                                    )
                                    .Gap(Theme.Gap)
                            )
                            .Items(Pivot.Left)
                            .Gap(4)
                    )
                    .Gap(Theme.Gap),
                Heading("WeekCaption", Text("PROFILE_GUILD_SIEGE_BEST")).Look(Theme.RowHeadingText),
                Row(
                        "Week",
                        Repeat(
                            SiegeCalendar.Days,
                            icon => UserSiegeDetailIcon.Layout($"Day{icon}", DayOf(icon), out view.siegeIcon[icon])
                        )
                    )
                    .Gap(Theme.TightGap),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
