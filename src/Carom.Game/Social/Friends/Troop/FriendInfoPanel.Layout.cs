/*
 * Builds the node tree of the troop popup and binds its widgets to the fields of a new panel.
 * Layout makes the panel first, because the builders write the widgets into it through out
 * arguments, and attaches it to the root near the end. InfoCard supplies the card in the corner,
 * and FriendSlotInfo.Layout supplies one place for each entry of Stands. The labels get their
 * player's data later, from UpdateFriendInfo.
 */
namespace Carom.Game.Social;

public sealed partial class FriendInfoPanel
{
    /// <summary>Where each hero of the troop stands on the player's village, as in the lobby.</summary>
    // The leader (slot 0) stands in the middle and the others by turns to its left and right, as the lobby's row does.
    private static readonly Vector2[] Stands =
    [
        new(0, -188),
        new(-172, -176),
        new(172, -176),
        new(-338, -180),
        new(338, -176),
        new(-506, -186),
    ];

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Made before the tree, since the out arguments below need its fields and the close button
        // needs it as the target of its click.
        var view = new FriendInfoPanel();
        // In the "Unit" group, Index runs before Reverse, so each stand keeps its slot number
        // while the places are added from last to first: slot 5 at (-506, -186) begins and slot 0
        // at (0, -188) ends. The name "Unit" and the places' own names together make up SlotPath,
        // so a change to either must be made there too. Stands must also hold as many entries as
        // Slots, or Slot would look for a place that was not built.
        return Group(
                "FriendInfoPanel",
                Dimmer(),
                Socket("Background", Theme.ScreenWidth, Theme.ScreenHeight).Out(out view.background),
                Group(
                    "Unit",
                    Stands
                        .Index()
                        .Reverse()
                        .Select(stand => FriendSlotInfo.Layout(stand.Index).At(stand.Item.X, stand.Item.Y))
                ),
                view.InfoCard().Pin(Pivot.TopLeft, 16, 16),
                Figure("PlayBoy", out view.playboy, 130).At(575, -200),
                Figure("PlayGirl", out view.playgirl, 130).Mirrored().At(480, -196),
                CloseButton(view, nameof(OnClosePopup)).Pin(Pivot.TopRight, 16, 16).With<BackButtonManager>()
            )
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .Front(220)
            .With(view)
            .Build();
    }

    /// <summary>
    /// An instance method because the card's out arguments fill this panel's own fields and its
    /// buttons call back into this panel. Several labels share the node name "Value"; the code
    /// reaches them through the fields, so the repeated name does no harm. The like button is kept
    /// in a field as well, since it is switched on or off for each player shown.
    /// </summary>
    private Node InfoCard() =>
        Card(
                "Info",
                Row(
                        Column(
                                Heading("Name", out friendName).Width(260).Align(Pivot.Left),
                                Row(
                                        Caption("LvTitle", "Lv"),
                                        Amount("Level", out friendLevel).Width(40).Align(Pivot.Left),
                                        Gauge("Exp").Size(180, 18).Out(out friendExp)
                                    )
                                    .Gap(Theme.TightGap)
                            )
                            .Items(Pivot.Left)
                            .Gap(2)
                    )
                    .Gap(Theme.Gap),
                Row(
                        Pill(
                            "Grade",
                            Caption("Title", Text("TEAM_GRADE")),
                            Amount("Value", out friendTeamGrade).Width(60)
                        ),
                        Pill(
                            "Power",
                            Icon("Icon", "icon_battle", Theme.SmallIcon),
                            Amount("Value", out friendTeamPower).Width(90)
                        )
                    )
                    .Gap(Theme.TightGap),
                Row(
                        Pill(
                            "Views",
                            Icon("Icon", "icon_info", Theme.SmallIcon),
                            Amount("Value", out friendViewCountLabel).Width(70)
                        ),
                        Button(
                                "LikeButton",
                                ButtonLook.Secondary,
                                Icon("Icon", "icon_friendship", Theme.SmallIcon),
                                Amount("Value", out friendLikeCountLabel).Width(70)
                            )
                            .OnClick(this, nameof(OnLikeButtonClick))
                            .Pressable()
                            .Out(out likeButton),
                        SecondaryButton("MyInfo", Text("PROFILE_TITLE"), this, nameof(OnClickMyInfo)).Small()
                    )
                    .Gap(Theme.TightGap),
                // The picture of a messenger friend; the game's own players have none, so it starts hidden.
                Icon("Picture", "icon_hero", 56).Pin(Pivot.TopRight, 12, 10).Hidden().Out(out friendPicture)
            )
            .Items(Pivot.Left)
            .Gap(Theme.TightGap);
}
