namespace Carom.Game.Social;

public sealed partial class FriendGridItem
{
    internal const float FaceSize = 64;

    /// <summary>How far over the gift button's middle its earned stones start: above its words, on its top edge.</summary>
    private const float StonesRiseFrom = 24;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new FriendGridItem();
        return CardRow(
                "FriendGridItem",
                Face(out row.unitSlot, out row.profilePhoto),
                Column(
                        "Friend",
                        Body("Name", out row.uiName).Width(300),
                        Row(
                                Caption("Level", out row.uiLevel).Width(80),
                                Caption("LastLogin", out row.uiLastLoginTime).Width(130),
                                Row(
                                        "Match",
                                        // The outcome is written on its badge, as the other records of matches show it.
                                        Group(
                                                "Outcome",
                                                Image("Result", out row.uiMatchResult, "i_win").Size(72, 28),
                                                Heading("ResultLabel", out row.uiMatchResultLabel)
                                                    .Look(Theme.CompactHeadingText)
                                                    .Width(64)
                                            )
                                            .Size(72, 28),
                                        Caption("Date", out row.uiMatchDate).Width(100)
                                    )
                                    .Gap(4)
                                    .Out(out row.match)
                                    .Hidden()
                            )
                            .Items(Pivot.Left)
                    )
                    .Gap(2)
                    .Items(Pivot.Left),
                Spacer(),
                Row(
                        IconButton("DeleteButton", "icon_trash", row, nameof(OnDeleteButton))
                            .Out(out row.objDeleteButton),
                        // A messenger friend has no delete button; the larger visit button takes its place.
                        Overlay(
                            SecondaryButton("VisitButton", Text("FRIEND_PROFILE"), row, nameof(OnFriendInfoButton))
                                .Small()
                                .Out(out row.objVisitButtonSmall),
                            SecondaryButton("VisitButtonBig", Text("FRIEND_VISIT"), row, nameof(OnFriendInfoButton))
                                .Small()
                                .Out(out row.objVisitButtonBig)
                                .Hidden()
                        ),
                        SecondaryButton("BattleButton", Text("FRIEND_BATTLE"), row, nameof(OnBattleButton))
                            .Small()
                            .Leading(Icon("Icon", "icon_battle", Theme.SmallIcon))
                            .Out(out row.objBattleButton),
                        Group(
                            "Gift",
                            PrimaryButton("GiftButton", Text("FRIEND_GIFT"), row, nameof(OnGiftStone))
                                .Small()
                                .Leading(Icon("Icon", "icon_gift", Theme.SmallIcon))
                                .Out(out row.objSendGiftButton),
                            // They rise from the gift button that earned them, clear of the battle button beside
                            // it; a day's gift earns a few stones, so the count needs two figures' room.
                            FriendUI
                                .RisingStones(
                                    "Effect",
                                    out row.uiRewardStone,
                                    new(0, StonesRiseFrom),
                                    30,
                                    countRoom: 40
                                )
                                // The top row has no room over it inside the list's window, which cut its stones in
                                // half as they rose; the rise is short and over the list's own edge.
                                .With<Panel>(panel => panel.IgnoresOuterClip = true)
                                .Out(out row.effect)
                        )
                    )
                    .Gap(Theme.TightGap)
            )
            .Size(FriendUI.RowWidth, FriendUI.RowHeight)
            .Pad(12, 4, 14, 4)
            .Gap(Theme.Gap)
            .With(row)
            .Build();
    }

    /// <summary>The leader's portrait, or in its place the photo that the messenger keeps of a messenger friend.</summary>
    internal static Node Face(out UnitFace unit, out ProfilePhoto photo)
    {
        var picture = photo = new ProfilePhoto();
        return Group(
                "Face",
                UnitPortrait("UnitSlot", out unit, FaceSize),
                Group("ProfilePhoto", Art("Photo", out picture.photoTextureObj).Size(FaceSize)).With(picture).Hidden()
            )
            .Size(FaceSize);
    }
}
