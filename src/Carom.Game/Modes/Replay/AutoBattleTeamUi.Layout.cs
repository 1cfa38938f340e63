/*
 * Builds one side's replay panel as a node tree and returns the component that drives it. While
 * the tree is described, out arguments store its labels, tables and tweens in a new
 * AutoBattleTeamUi, which is then attached to the card, so Setup can run only after Layout. The
 * unit grid starts empty and Setup fills it.
 */
namespace Carom.Game.Modes;

public sealed partial class AutoBattleTeamUi
{
    /// <summary>
    /// The first row's fixed parts take 250 + 44 + 44 = 338 of this before gaps and padding; the
    /// spacer absorbs the rest and pushes the turn marker right.
    /// </summary>
    public const float Width = 460;
    /// <summary>
    /// Also the side of the square grade and turn boxes, so it must stay above the lit turn icon's
    /// 40.
    /// </summary>
    private const float LineHeight = 44;

    /// <summary>
    /// The grade, the lit turn icon and the raised power start hidden, and both power tweens start
    /// disabled, so nothing plays until UpdateTeamPower activates their group and restarts them.
    /// </summary>
    public static Node Layout(string name, out AutoBattleTeamUi panel)
    {
        // Both names hold one object, so what the tree stores through view reaches the caller in
        // panel.
        var view = panel = new AutoBattleTeamUi();
        return Card(
                name,
                Row(
                        "User",
                        Line(
                                "UserLayout",
                                PlayerLevel(out view.userLevel),
                                PlayerName(out view.userName).Size(200, LineHeight)
                            )
                            .Size(250, LineHeight)
                            .With(out view.userLayout),
                        Group("PvpGrade").Size(LineHeight, LineHeight).Hidden().Out(out view.pvpGrade),
                        Spacer(),
                        Group(
                                "Turn",
                                Icon("TurnOff", "icon_battle", 34).Alpha(0.35f).Out(out view.turnOff),
                                Icon("TurnOn", "icon_battle", 40).Glowing().Hidden().Out(out view.turnOn)
                            )
                            .Size(LineHeight, LineHeight)
                    )
                    .FillWidth()
                    .Gap(Theme.TightGap),
                Group(
                        "Power",
                        Line(
                                "PowerLayout",
                                Icon("icon_battle", 28),
                                Amount("TeamPower", out view.teamPower).Size(140, 30)
                            )
                            .Size(180, 30)
                            .With(out view.teamPowerLayout),
                        Group("PowerUp", Amount("Label", out view.teamPowerUp).Width(140).Tint(Theme.Gold))
                            .At(34, 0)
                            .Hidden()
                            .With(out view.teamPowerUpScale, swell => swell.Enabled = false)
                            .With(out view.teamPowerUpAlpha, fade => fade.Enabled = false)
                    )
                    .Size(180, 30),
                ItemGrid("Characters", columns: Cards, AutoBattleCharacterUI.Size + 6, AutoBattleCharacterUI.Size + 4)
                    .Out(out view.charactersLayout)
            )
            .Width(Width)
            .Gap(Theme.TightGap)
            .Pad(Theme.Gap, Theme.TightGap)
            .With(view);
    }

    /// <summary>A row that code lays out again when its words change: children side by side from its top left.</summary>
    private static Node Line(string name, params IEnumerable<Node> children) =>
        Group(name, children)
            .Origin(Pivot.TopLeft)
            .Items(Pivot.TopLeft)
            .With<Table>(table => (table.Columns, table.Padding) = (0, new Vector2(Theme.TightGap / 2, 0)));
}
