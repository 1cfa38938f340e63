/*
 * Shows one guild level as a row of the level list. Layout builds the row and puts its labels and
 * sprites into the fields, and SetInfo then fills them from a level's table entry, measured
 * against GuildLevelInfoPanel.GuildLevel. A row can be filled again for another level, so SetInfo
 * sets each colour, sprite and visibility on both outcomes instead of relying on what the layout
 * left.
 */
namespace Carom.Game.Guilds;

/// <summary>One guild level: the experience it asks for, and its buff, lit once the guild has reached it.</summary>
public sealed class GuildLevelExpItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Guild/GuildLevelExpItem";
    internal const float Width = 600;
    internal const float Height = 66;
    private static readonly Color Reached = Theme.Reached;

    public Sprite bgLevel = null!;
    public Label levelLabel = null!;
    public Label expLabel = null!;
    public Label buffLabel = null!;
    public Sprite buffIcon = null!;
    public SceneObject lightEffect = null!;

    public void SetInfo(GameDB.GuildLevelInfo info)
    {
        var guildLevel = GuildLevelInfoPanel.GuildLevel;
        // At guild level 5 the rows 1 to 5 count as reached, but only row 5 gets the "on"
        // background.
        var reached = info.level <= guildLevel;
        levelLabel.Text = $"Lv.{info.level}";
        expLabel.Text = $"{info.levelUpExp:n0}";
        expLabel.Color = buffLabel.Color = reached ? Reached : Color.White;
        bgLevel.SpriteName = info.level == guildLevel ? "guild_levelinfo_on" : "guild_levelinfo_off";
        // A level without a buff hides the icon and the glow and empties the text, so that nothing
        // stays from the level the row showed before.
        if (GameDB.instance.GetGuildBuffInfoByLevel(info.level) is not { } buff)
        {
            buffIcon.Owner.SetActive(false);
            lightEffect.SetActive(false);
            buffLabel.Text = "";
            return;
        }
        buffIcon.Owner.SetActive(true);
        // Each buff icon needs a second sprite whose name ends in "_disable"; GuildBuffSlots
        // relies on the same suffix.
        buffIcon.SpriteName = reached ? buff.icon : buff.icon + "_disable";
        buffIcon.Color = reached ? Color.White : Theme.FaintBuffNotReached;
        buffIcon.MakePixelPerfect();
        lightEffect.SetActive(reached);
        // The texts of the buff types hold the value's place ("Attack +{0}%"), so the value goes into them.
        buffLabel.Text = GuildBuffStatus.BuffName(buff.buff_type, buff.buff_value);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The component exists before the tree, because the out arguments below write into its
        // fields; With(row) then attaches it.
        var row = new GuildLevelExpItem();
        return Group(
                "GuildLevelExpItem",
                Image("Bg", out row.bgLevel, "guild_levelinfo_off").Size(Width, Height - 6),
                Row(
                        Amount("Level", out row.levelLabel, "Lv.1").Width(90).Align(Pivot.Left),
                        Icon("Icon", "icon_exp", Theme.SmallIcon),
                        Amount("Exp", out row.expLabel, "0").Width(120).Align(Pivot.Left),
                        Spacer(),
                        Group(
                            "Buff",
                            Image("Light", "glow").Size(56).Glowing().Hidden().Out(out row.lightEffect),
                            Icon("BuffIcon", out row.buffIcon, "", Theme.IconSize)
                        ),
                        Body("BuffLabel", out row.buffLabel, "").Width(200).Align(Pivot.Left)
                    )
                    .Gap(Theme.TightGap)
                    .Size(Width - 40, Height - 6)
            )
            .Size(Width, Height)
            .With(row)
            .Build();
    }
}
