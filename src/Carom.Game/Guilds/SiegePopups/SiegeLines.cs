namespace Carom.Game.Guilds;

/// <summary>The lines that the siege's popups share: who joined, a score, and the members under the player's own line.</summary>
internal static class SiegeLines
{
    public static Node Joined(out Label current, out Label total, out Slider gauge) =>
        Row(
                "Joined",
                Caption("Title", Text("GUILD_SIEGE_JOIN_MEMBER")).Width(150),
                Gauge("JoinGauge", "bar_fill_teal").FillWidth().Out(out gauge),
                Count(out current, out total)
            )
            .Gap(Theme.TightGap)
            .FillWidth();

    /// <summary>How many joined and of how many, read as one text: "3/18".</summary>
    public static Node Count(out Label current, out Label total) =>
        Row(
                Amount("Current", out current).Width(44).Align(Pivot.Right),
                // As wide as a cap of two figures, so that the count ends where the scores under it end: in a box of
                // 50 "/18" ended 16 units short of them.
                Amount("Total", out total, "/00").Align(Pivot.Left)
            )
            .Gap(0);

    public static Node Score(string name, string key, out Label value) =>
        Row(name, Caption("Title", Text(key)).Width(200), Amount("Value", out value).FillWidth().Align(Pivot.Right))
            .FillWidth();

    public static Node Members(out GuildSiegeRankItem mine, out RecyclePanel list, out SceneObject none, float height)
    {
        var own = new GuildSiegeRankItem();
        mine = own;
        return Column(
                "Members",
                InListColumn(GuildSiegeRankItem.Line("MyRankInfo", own).With(own)),
                Divider(),
                Group(
                    "List",
                    RecyclingList(
                            "Ranking",
                            out list,
                            GuildSiegeRankItem.TemplatePath,
                            1,
                            GuildSiegeRankItem.Width,
                            GuildSiegeRankItem.Height + 4
                        )
                        .Size(GuildSiegeRankItem.Width + 16, height),
                    Body("NoJoin", Text("GUILD_SIEGE_NO_JOIN")).Out(out none)
                )
            )
            .Gap(Theme.TightGap);
    }
}
