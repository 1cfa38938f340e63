namespace Carom.Game.Modes;

public sealed partial class PVPWarDefenseTower
{
    public const float Width = 150;
    public const float Height = 160;

    /// <summary>Small enough that the back towers' tops keep under the shield's dome, whose top the season maps' row bounds.</summary>
    private const float PictureScale = 0.42f;
    private const float LockShift = 34;

    /// <summary>
    /// A tower of a war base, standing on its plot: the player's own (with <paramref name="main"/>, which it reports to
    /// after repairs) or another player's.
    /// </summary>
    public static Node Slot(string name, PVPWarMainScene? main = null)
    {
        var view = new PVPWarDefenseTower { mainUI = main };
        return Group(
                name,
                Image("EmptyIcon", "tower_plot").Size(120, 72).At(0, -40).Out(out view.emptyIcon),
                Group("Building", Group("Tower").With(out view.mapObjectUI).Scaled(PictureScale).At(0, -60))
                    .Size(120, 130)
                    .Pressable()
                    .OnClick(view, nameof(OnBuildingClick)),
                Column(
                        "SimpleInfo",
                        Pill("Level", Caption("Label", out view.levelLabel).Width(70).Align(Pivot.Center)).Height(30),
                        Gauge("Durability", "bar_fill_green").Size(110, 14).Out(out view.durabilityBar)
                    )
                    .Gap(2)
                    .At(0, -Height / 2 + 10)
                    .Out(out view.simpleInfoUI),
                Button(
                        "BuildButton",
                        ButtonLook.Primary,
                        Group(
                                "Content",
                                Icon("Lock", "icon_lock", Theme.SmallIcon)
                                    .At(-LockShift, 0)
                                    .Tappable()
                                    .OnClick(view, nameof(OnLockClick))
                                    .Out(out view.buildLockIcon),
                                // Beside the lock while the slot is locked; the widget centres it once it is not.
                                ButtonLabel("Label", Text("PVPWARMAIN_BUILD_BUTTON"))
                                    .Width(76)
                                    .At(LockShift / 2, 0)
                                    .Out(out view.buildButtonLabel)
                            )
                            .Size(90, 30)
                    )
                    .Small()
                    .OnClick(view, nameof(OnBuildButtonClick))
                    .At(0, -40)
                    .Out(out view.buildButton),
                IconButton("RepairButton", "icon_repair", view, nameof(OnRepairTower), ButtonLook.Primary)
                    .Scaled(0.8f)
                    .At(Width / 2 - 20, 20)
                    .Out(out view.repairButton)
            )
            .Size(Width, Height)
            .With(view);
    }
}
