/*
 * Builds the template of a friend's row: portrait, name above level and last login, presence, and
 * invite button. The out arguments fill the fields that SetInfo and SetStatus write to, so a
 * widget removed here leaves its field null for them. Pressing the portrait group asks for the
 * friend's unit information, and the button sends the invitation.
 */
namespace Carom.Game.Modes;

public sealed partial class MultiPlayFriendInviteItem
{
    /// <summary>
    /// Equals ListWidth in the friend popup, whose single grid column holds this row, so the two
    /// should change together.
    /// </summary>
    private const float Width = 700;

    /// <summary>A light card, on which the presence colours read.</summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Created ahead of the row because the out arguments and click handlers below refer to it;
        // With(view) then attaches this same instance.
        var view = new MultiPlayFriendInviteItem();
        return Row(
                "MultiPlayFriendInviteItem",
                Group(
                        "Leader",
                        UnitPortrait("UnitSlot", out view.unitSlot, 76),
                        Group("ProfilePhoto").Out(out view.profilePhoto)
                    )
                    .OnClick(view, nameof(OnFriendInfoButton)),
                Column(
                        Body("Name", out view.uiName).Width(260).Align(Pivot.Left).Tint(Theme.Ink),
                        Row(
                            // "Lv." and the figure read as one word, a space apart, where the row's gap parted them.
                            Row(
                                    Caption("LevelCaption", "Lv.").Tint(Theme.Dusk),
                                    Caption("Level", out view.uiLevel).Width(50).Align(Pivot.Left).Tint(Theme.Dusk)
                                )
                                .Gap(4),
                            Caption("LastLogin", out view.uiLastLoginTime).Width(170).Align(Pivot.Left).Tint(Theme.Dusk)
                        )
                    )
                    .Items(Pivot.Left),
                Spacer(),
                Caption("Status", out view.uiStatus).Width(130),
                Button(
                        "InviteButton",
                        ButtonLook.Primary,
                        ButtonLabel("Label").Width(120).Align(Pivot.Center).Out(out view.btnStatus)
                    )
                    .Small()
                    .OnClick(view, nameof(OnClickRequestInvite))
                    .Pressable()
                    .Out(out view.friendInviteButton)
            )
            .Framed("frame_card_light")
            .Size(Width, Height)
            .Pad(12, 8)
            .Gap(Theme.Gap)
            .With(view)
            .Build();
    }
}
