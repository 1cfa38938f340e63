/*
 * Shows one day's castle as a pressable card. Layout builds the widgets and hands back the
 * component that holds them, and SetInfo then fills it from SiegeCalendar for a given weekday.
 * GuildSiege calls SetInfo whenever siege information arrives, and on a click reads dayOfWeek to
 * open that day's record.
 */
namespace Carom.Game.Guilds;

/// <summary>Another weekday's castle on the siege overview; tomorrow's carries a mark.</summary>
public sealed class GuildSiegeOtherDayInfo : Behaviour
{
    public Picture illust = null!;
    public Label dayLabel = null!;
    public Label castleLabel = null!;
    public SceneObject nextIcon = null!;
    public int dayOfWeek;

    public static Node Layout(string name, out GuildSiegeOtherDayInfo card)
    {
        var view = card = new GuildSiegeOtherDayInfo();
        // The pressable card also carries the component, which is how OnOtherDayClicked finds it
        // with sender.Get on the clicked object.
        return Card(
                name,
                Group(
                    "Picture",
                    Art("Illust", out view.illust).Size(200, 100),
                    Pill("Next", Caption("Label", Text("GUILD_SIEGE_NEXT")).Tint(Theme.Gold))
                        .Pin(Pivot.TopRight, 4, 4)
                        .Out(out view.nextIcon)
                ),
                Heading("Day", out view.dayLabel).Look(Theme.SmallHeadingText).Width(200),
                // Room for a second line, so that a long name such as "Snagtooth's Stockade" reads at full size.
                Body("Castle", out view.castleLabel).Width(200).Lines(2)
            )
            .Gap(2)
            .Pad(8)
            .Pressable()
            .With(view);
    }

    public void SetInfo(int dayOfWeek)
    {
        // Stored before the stage lookup, so a click asks for this day even when no stage is
        // found. In that case the method returns early, and the picture, labels and mark keep what
        // they showed before.
        this.dayOfWeek = dayOfWeek;
        if (SiegeCalendar.Stage(dayOfWeek) is not { } stage)
            return;
        // The card uses the stage's picture with the suffix "_s", so each stage needs a background
        // image under that name too.
        illust.Texture = AssetBundleManager.instance.LoadBackgroundImage(stage.illust_name + "_s");
        dayLabel.Text = SiegeCalendar.DayName(dayOfWeek);
        dayLabel.Color = GetFontColor(dayOfWeek);
        castleLabel.Text = stage.name;
        // Tomorrow is read at this moment, so the mark moves to another card only when SetInfo
        // runs again.
        nextIcon.SetActive(dayOfWeek == SiegeCalendar.Tomorrow);
    }

    public static Color GetFontColor(int dayOfWeek) => SiegeCalendar.GetFontColor(dayOfWeek);
}
