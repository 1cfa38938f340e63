namespace Carom.Game.Modes;

public sealed partial class AutoBattleTeamUi
{
    public const float Width = 460;

    public static Node Layout(string name, out AutoBattleTeamUi panel)
    {
        var view = panel = new AutoBattleTeamUi();
        return Card(
                name,
                Row(
                        "User",
                        Group(
                            "Level",
                            Icon("i_lv_hero", 44),
                            Amount("Label", out view.userLevel).FontSize(17).Width(30)
                        ),
                        Heading("Name", out view.userName)
                            .FontSize(22)
                            .Width(200)
                            .With<Label>(label => label.SupportEncoding = false),
                        Icon("PvpGrade", out view.pvpGrade, "icon_crown", 36).Hidden(),
                        Spacer(),
                        Group(
                                "Turn",
                                Icon("TurnOff", "icon_battle", 34).Alpha(0.35f).Out(out view.turnOff),
                                Icon("TurnOn", "icon_battle", 40).Glowing().Hidden().Out(out view.turnOn)
                            )
                            .Size(44, 44)
                    )
                    .FillWidth()
                    .Gap(Theme.TightGap),
                Row(
                        "Power",
                        Icon("icon_battle", 28),
                        Group(
                                "Labels",
                                Amount("TeamPower", out view.teamPower).Width(140),
                                Group("PowerUp", Amount("Label", out view.teamPowerUp).Width(140).Tint(Theme.Gold))
                                    .Hidden()
                                    .Out(out view.teamPowerUpGroup)
                            )
                            .Size(140, 30)
                    )
                    .Gap(Theme.TightGap),
                ItemGrid("Characters", columns: Cards, AutoBattleCharacterUI.Size + 6, AutoBattleCharacterUI.Size + 4)
                    .Out(out view.charactersLayout)
            )
            .Width(Width)
            .Gap(Theme.TightGap)
            .Pad(Theme.Gap, Theme.TightGap)
            .With(view);
    }
}
