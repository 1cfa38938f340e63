namespace Carom.Game.Modes;

public sealed partial class PVPWarProtectPanel
{
    /// <summary>The shield tower, with the buy button, the button shown while protected, and the time left.</summary>
    public static Node Layout(out PVPWarProtectPanel panel)
    {
        var view = panel = new PVPWarProtectPanel();
        return Column(
                "ProtectPanel",
                Image("ProtectFacilities", "shield_tower").Size(96, 120).Out(out view.protectFacilities),
                Pill(
                        "StatusInfoPanel",
                        Icon("icon_clock", Theme.SmallIcon),
                        Amount("RemainTime", out view.remainTime).Width(110)
                    )
                    .Hidden()
                    .Out(out view.statusInfoPanel),
                Group(
                        "Buttons",
                        // The price and the count as one run: in their boxes a wide gap stood between "20" and "0/1".
                        Button(
                                "ProtectButton",
                                ButtonLook.Primary,
                                ButtonLabel("Cost").Width(60).Out(out view.costLabel),
                                Caption("Count", out view.protectCount_2).Tint(Theme.Ink).Width(44)
                            )
                            .Leading(Icon("icon_crystal", Theme.SmallIcon))
                            .Small()
                            .OnClick(view, nameof(OnProtectButtonClick))
                            .Out(out view.protectButton),
                        Button(
                                "ProtectingButton",
                                ButtonLook.Secondary,
                                ButtonLabel("Label", Text("PVPWAR_PROTECTING")).Width(90),
                                Caption("Count", out view.protectCount).Tint(Theme.Parchment).Width(44)
                            )
                            .Leading(Icon("icon_defense", Theme.SmallIcon))
                            .Small()
                            .OnClick(view, nameof(OnProtectButtonClick))
                            .Hidden()
                            .Out(out view.protectingButton)
                    )
                    .Size(210, Theme.SmallButtonHeight)
            )
            .Gap(4)
            .With(view);
    }

    /// <summary>The dome's height over the base, from under the tax storage's foot to the top of the towers.</summary>
    public const float DomeHeight = 425;

    /// <summary>The dome over the whole base while a shield runs.</summary>
    public static Node Dome(PVPWarProtectPanel view) =>
        Image("ShalterEffect", "shield_dome")
            .Size(640, DomeHeight)
            .Alpha(0.9f)
            .Pulse(1.02f, 1.2f)
            .Hidden()
            .Out(out view.shalterEffect);
}
