/*
 * Builds one weekday column of caption, castle picture with medal frames, and score, and returns
 * the node together with its component. The three frames are stacked in one overlay, and
 * UpdateFrame leaves just the one matching the grade active.
 */
namespace Carom.Game.Guilds;

public sealed partial class UserSiegeDetailIcon
{
    private const float Size = 128;

    public static Node Layout(string name, int dayOfWeek, out UserSiegeDetailIcon icon)
    {
        var view = icon = new UserSiegeDetailIcon();
        // Bronze is the frame visible before any score arrives. The medal sprites are listed from
        // bronze to gold, in the order of the Grade constants, because UpdateInfo passes the grade
        // to medalSprites.Show.
        return Column(
                name,
                Caption("Day", Text($"GUILD_SIEGE_DAY_OF_WEEK_{dayOfWeek}")).Width(Size),
                Overlay(
                        Art("BossImg", out view.bossImg).Size(Size - 12),
                        Image("Bronze", "siege_medal_frame_0").Size(Size).Out(out view.frames[Grade_Bronze]),
                        Image("Silver", "siege_medal_frame_1").Size(Size).Out(out view.frames[Grade_Silver]).Hidden(),
                        Image("Gold", "siege_medal_frame_2").Size(Size).Out(out view.frames[Grade_Gold]).Hidden(),
                        Icon("Medal", out var medal, "icon_score_rank_2", 40)
                            .At(Size / 2 - 18, -Size / 2 + 18)
                            .Out(out view.medal)
                    )
                    .Size(Size),
                Amount("Score", out view.score).Width(Size)
            )
            .Gap(4)
            .With(
                out view.medalSprites,
                change => change.info = [new(medal, "icon_score_rank_2", "icon_score_rank_1", "icon_score_rank_0")]
            )
            .With(view);
    }
}
