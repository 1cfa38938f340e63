/*
 * Builds the buff table: the guild's level and experience on top, then a scrolling grid with one
 * item per guild level. Layout makes the popup, and Item makes a GuildBuffInfoItem for each cell,
 * so each keeps its own labels and click handler. The items are built once, here; UpdateInfo later
 * finds them by name and fills them in.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildBuffInfoPopupUI
{
    /// <summary>The guild levels of the table, one item each.</summary>
    private const int Levels = 10;
    /// <summary>
    /// Ten levels at five a row make two rows. The scroll area is one and a half items high, 255,
    /// so the second row shows in part and invites scrolling.
    /// </summary>
    private const int PerRow = 5;
    private const float ItemWidth = 176;
    private const float ItemHeight = 170;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildBuffInfoPopupUI();
        return Dialog(
                "GuildBuffInfoPopupUI",
                Text("GUILD_BUFF_TABLE"),
                DialogSize.Large,
                Row(
                        Caption("LevelCaption", Text("GUILD_ACTIVITY_LEVEL")),
                        Amount("Level", out view.uiGuildLevel).Width(80),
                        Caption("ExpCaption", Text("GUILD_ACTIVITY_EXP")),
                        Amount("Exp", out view.uiGuildExp).Width(140),
                        Spacer(),
                        IconButton("HelpButton", "icon_help", view, nameof(OnHelpButton)).Size(48)
                    )
                    .Width(PerRow * ItemWidth)
                    .Gap(Theme.TightGap),
                ScrollList(
                        "Scroll",
                        Cells("Grid", PerRow, Repeat(Levels, index => Item(index + 1))).Gap(0).Out(out view.gridView)
                    )
                    .Size(PerRow * ItemWidth + 24, ItemHeight * 1.5f),
                PrimaryButton("OkButton", Text("POPUP_OK"), view, nameof(OnOk)),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// The node's name is the bare level number because UpdateInfo looks the item up by it;
    /// renaming it would leave the item unfilled. The locked background is the starting look until
    /// SetInfo chooses. The arrow points to the next level and is made transparent at the end of a
    /// row, where level % PerRow is 0: levels 5 and 10.
    /// </summary>
    private static Node Item(int level)
    {
        var item = new GuildBuffInfoItem();
        return Column(
                $"{level}",
                Amount("Level", out item.level, $"Lv.{level}").Width(ItemWidth - 40),
                Icon("Icon", out item.icon, "icon_guild", 64),
                Amount("Percent", out item.buffPercent, "").Width(ItemWidth - 40),
                Icon("Arrow", out item.arrow, "arrow_right", 18)
                    .Pin(Pivot.Right, -4, 0)
                    .Alpha(level % PerRow == 0 ? 0 : 1),
                Group("TooltipPos").At(0, 90).Out(out item.tooltipPos)
            )
            .Behind(Image("Background", out item.bg, "guild_buff_bg1").Fill())
            .Size(ItemWidth - 8, ItemHeight - 8)
            .Gap(4)
            .OnClick(item, nameof(GuildBuffInfoItem.OnBuffClick))
            .With(item);
    }
}
