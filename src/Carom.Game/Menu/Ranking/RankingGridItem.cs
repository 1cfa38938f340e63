/*
 * Builds and fills one row of the ranking list. Ranking creates a row from the template at
 * TemplatePath for each entry and calls Init, which sets the medal or number and leaves the rest
 * to ShowPlayer. Ranking also calls ShowPlayer for the player's own labels, so a change there
 * alters both. PlayerRow lays out the widgets and hands them back through out parameters, which
 * Layout stores in the new component's fields.
 */
namespace Carom.Game.Menu;

/// <summary>One player's row of the team-power ranking.</summary>
public sealed class RankingGridItem : Behaviour
{
    internal const string TemplatePath = "Prefabs/UI/RankingGridItem";
    internal const float Width = 880;
    internal const float Height = 84;

    /// <summary>
    /// Ranks 0, 1 and 2 wear a medal; the number starts with rank 3, shown as 4.
    /// </summary>
    private const int Medals = 3;
    private const int FallbackLeaderId = 5010;

    public Label rankLabel = null!;
    public Label nameLabel = null!;
    public Label levelLabel = null!;
    public Label guildLabel = null!;
    public Label teampowerLabel = null!;
    public Picture characterIcon = null!;
    public Sprite rankspr = null!;
    public long gsn;

    public void Init(JsonObject obj)
    {
        // Kept for OnVisit, which asks for this player's team when the row is tapped.
        gsn = obj.Long("GSN");
        var rank = obj.Int("RANK");
        (rankspr.Enabled, rankLabel.Enabled) = (rank < Medals, rank >= Medals);
        // The sprite name takes the zero-based rank, icon_score_rank_0 for the first place, while
        // the label adds one.
        if (rank < Medals)
            rankspr.SpriteName = $"icon_score_rank_{rank}";
        rankLabel.Text = $"{rank + 1}";
        ShowPlayer(obj, nameLabel, levelLabel, guildLabel, teampowerLabel, characterIcon);
    }

    public void OnVisit() => CommonTools.RequestFriendUnitInfo(gsn);

    /// <summary>
    /// Fills only what a row and the player's own panel have in common; the rank is left to the
    /// caller, since the two write it differently.
    /// </summary>
    internal static void ShowPlayer(JsonObject row, Label name, Label level, Label guild, Label power, Picture icon)
    {
        var tables = GameDB.instance;
        name.Text = row.Text("NAME");
        // The server's row carries experience, not a level, so the level is looked up in the game
        // tables.
        level.Text = $"{tables.GetUserLevelByExp(row.Int("EXP"))}";
        guild.Text = row.Text("GUILDNAME", "");
        // A player without a guild has an empty text, and the label's whole object is switched
        // off; a later row with a guild switches it on again.
        guild.Owner.SetActive(guild.Text.Length > 0);
        power.Text = $"{row.Int("TEAMPOWER")}";
        // An id that the tables do not know falls back to a fixed character. If that one is
        // missing too, leader is null and the icon is loaded with a null name.
        var leader = tables.GetCharacterInfo(row.Int("CHARACTER_ID")) ?? tables.GetCharacterInfo(FallbackLeaderId);
        icon.Texture = AssetBundleManager.instance.LoadCharacterIconAsset(leader?.illust);
        icon.Color = Theme.GreyedPicture;
    }

    /// <summary>
    /// The caller supplies the rank's node and receives the labels and the icon to fill later. Name
    /// and guild have SupportEncoding off, so that bracketed codes in a player's text are shown as
    /// typed and not read as markup.
    /// </summary>
    internal static Node PlayerRow(
        string name,
        Node rank,
        out Label nick,
        out Label level,
        out Label guild,
        out Label power,
        out Picture icon
    ) =>
        CardRow(
                name,
                Overlay(rank).Size(104, 60),
                ItemFrame(
                        "Leader",
                        Art("Icon", out icon)
                            .Fill()
                            .With<Picture>(face => face.SharedMaterial = new Material(Shading.Doubled))
                    )
                    .Size(68)
                    .Pad(4),
                Group("Level", Icon("i_lv_hero", 46), Amount("Label", out level).Look(Theme.CountText).Width(32)),
                Heading("Name", out nick)
                    .Look(Theme.CardHeadingText)
                    .FillWidth()
                    .With<Label>(label => label.SupportEncoding = false),
                Caption("Guild", out guild)
                    .Look(Theme.LargeCaptionText)
                    .Width(170)
                    .With<Label>(label => label.SupportEncoding = false),
                Pill(
                        "Power",
                        Icon("icon_battle", 34),
                        Amount("Label", out power).Tint(Theme.Gold).FillWidth().Align(Pivot.Right)
                    )
                    .Width(170)
            )
            .Size(Width, Height)
            .Pad(12, 4, 20, 6)
            .Pressable();

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The component exists before its widgets, because the out arguments write straight into
        // its fields; With(row) then attaches it to the built object, and the click finds OnVisit
        // by name.
        var row = new RankingGridItem();
        var rank = Overlay(
            Icon("Medal", out row.rankspr, "icon_score_rank_0", 62),
            Heading("Rank", out row.rankLabel).Look(Theme.LargeHeadingText).Width(90)
        );
        return PlayerRow(
                "RankingGridItem",
                rank,
                out row.nameLabel,
                out row.levelLabel,
                out row.guildLabel,
                out row.teampowerLabel,
                out row.characterIcon
            )
            .OnClick(row, nameof(OnVisit))
            .With(row)
            .Build();
    }
}
