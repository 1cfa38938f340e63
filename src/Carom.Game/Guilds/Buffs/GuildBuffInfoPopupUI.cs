namespace Carom.Game.Guilds;

/// <summary>The table of the buff that each guild level brings, opened from the buff popup.</summary>
public sealed partial class GuildBuffInfoPopupUI : SingleWindow<GuildBuffInfoPopupUI>
{
    public const string TemplatePath = "GuildBuffInfoPopupUI";

    /// <summary>From this guild level on the table opens scrolled towards the higher levels.</summary>
    private const int ScrolledFromLevel = 5;
    private const float ScrolledBy = 120;

    public SceneObject gridView = null!;
    public Label uiGuildExp = null!;
    public Label uiGuildLevel = null!;

    public static GuildBuffInfoPopupUI Show()
    {
        var popup = Open(TemplatePath);
        popup.UpdateInfo();
        return popup;
    }

    public void UpdateInfo()
    {
        var guild = UserDB.instance.guildInfo;
        uiGuildLevel.Text = $"Lv.{guild?.level ?? 0}";
        uiGuildExp.Text = $"{guild?.exp ?? 0:n0}";
        foreach (var (level, buffs) in GameDB.instance.GetGuildBuffList())
        foreach (var buff in buffs.Values.Where(buff => buff.isDisplay))
            gridView.Transform.Find($"{level}")?.Owner.Get<GuildBuffInfoItem>()?.SetInfo(buff);
        SetTransfromMyBuff();
    }

    public void SetTransfromMyBuff()
    {
        if ((UserDB.instance.guildInfo?.level ?? 0) < ScrolledFromLevel)
            return;
        // The grid lies directly in the scrolled panel here.
        var panel = gridView.Transform.Parent!;
        panel.LocalPosition = panel.LocalPosition with { Y = ScrolledBy };
        if (panel.Owner.Get<Panel>() is { } clip)
            clip.ClipCenter = clip.ClipCenter with { Y = -ScrolledBy };
    }

    public void OnHelpButton() =>
        CommonTools.MessageBoxBig(Localization.Localize("GUILD_BUFF_HELP_MSG"), UIPopupType.OK, Pivot.Left);

    public void OnOk() => OnClose();
}
