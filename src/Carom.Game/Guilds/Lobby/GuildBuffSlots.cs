namespace Carom.Game.Guilds;

/// <summary>
/// The four buff boxes ("Buff_1" to "Buff_4", each with "Icon/Icon", "Icon/Light" and "Label") that show what a guild
/// of some level has reached, and greys out what it has not.
/// </summary>
internal static class GuildBuffSlots
{
    public const int Types = 4;

    public static void Show(SceneObject holder, int guildLevel, Color notReached)
    {
        var tables = GameDB.instance;
        for (var type = 1; type <= Types; type++)
        {
            if (holder.Transform.Find($"Buff_{type}") is not { } slot)
                continue;
            var icon = slot.Find("Icon/Icon")!.Owner.Get<Sprite>()!;
            var light = slot.Find("Icon/Light")!.Owner;
            if (tables.GetGuildBuffInfo(guildLevel, type) is { } reached)
            {
                (icon.SpriteName, icon.Color) = (reached.icon, Color.White);
                light.SetActive(true);
                light.Get<Sprite>()!.Color = GuildHelper.GetBuffColor(type);
                icon.MakePixelPerfect();
                slot.Find("Label")!.Owner.Get<Label>()!.Text = $"{reached.buff_value}%";
            }
            else if (tables.GetGuildBuffDefault(type) is { } first)
            {
                (icon.SpriteName, icon.Color) = (first.icon + "_disable", notReached);
                light.SetActive(false);
                icon.MakePixelPerfect();
            }
        }
    }

    /// <summary>A buff box as the lobby and the level information lay it out.</summary>
    public static Node Layout(int type, float size) =>
        Column(
                $"Buff_{type}",
                Group("Icon", Image("Light", "glow").Size(size * 1.3f).Glowing().Hidden(), Icon("Icon", "", size)),
                Amount("Label", "").Width(size + 16)
            )
            .Gap(2);
}
