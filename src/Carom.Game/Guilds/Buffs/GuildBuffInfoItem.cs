/*
 * Shows one guild level's buff in the buff table, lit or greyed, with a tooltip on click. The
 * table popup's layout creates the items and fills their fields; its UpdateInfo then calls
 * SetInfo, which stores the buff, writes the texts and picks the look through SetEnable.
 */
namespace Carom.Game.Guilds;

/// <summary>One guild level of the buff table: the buff that it brings, greyed until the guild reaches it.</summary>
public sealed class GuildBuffInfoItem : Behaviour
{
    private static readonly Color ReachedLevel = Theme.ReachedBuffLevel;
    private static readonly Color ReachedValue = Theme.Reached;
    private static readonly Color LockedLevel = Theme.LockedBuffLevel;
    private static readonly Color LockedValue = Theme.LockedBuffValue;

    /// <summary>The way an arrow between items points; the layout may use it.</summary>
    public enum ArrowType
    {
        Right,
        Botton,
        Left,
    }

    public Label level = null!;
    public Label buffPercent = null!;
    public Sprite icon = null!;
    public Sprite bg = null!;
    public Sprite arrow = null!;
    /// <summary>
    /// Null until SetInfo runs. An item that is given no buff keeps its template look, and
    /// SetEnable and OnBuffClick do nothing on it.
    /// </summary>
    public GameDB.GuildBuff? buffInfo;
    public Transform tooltipPos = null!;

    public void SetInfo(GameDB.GuildBuff info)
    {
        buffInfo = info;
        level.Text = $"Lv.{info.guild_level}";
        buffPercent.Text = $"{info.buff_value}%";
        // No guild counts as level 0. At guild level 4 the items of levels 1 to 4 are lit and
        // level 5 is greyed.
        SetEnable((UserDB.instance.guildInfo?.level ?? 0) >= info.guild_level);
    }

    public void SetEnable(bool enabled)
    {
        if (buffInfo is not { } info)
            return;
        bg.SpriteName = enabled ? "guild_buff_bg0" : "guild_buff_bg1";
        // Each buff icon needs a second sprite of the same name ending in "_disable" for the
        // greyed look.
        icon.SpriteName = enabled ? info.icon : info.icon + "_disable";
        icon.Alpha = enabled ? 1 : 0.6f;
        level.Color = enabled ? ReachedLevel : LockedLevel;
        buffPercent.Color = enabled ? ReachedValue : LockedValue;
        buffPercent.EffectStyle = enabled ? LabelEffect.Outline : LabelEffect.None;
    }

    public void OnBuffClick()
    {
        if (buffInfo is not { } info)
            return;
        // This text only decides whether a tooltip appears; the words shown come from BuffName.
        var text = GameDB.instance.GetGuildBuffString(info.buff_type);
        if (text.Length > 0)
            ToolTipMessage.SetMessage(GuildBuffStatus.BuffName(info.buff_type, info.buff_value), tooltipPos.Position);
    }
}
