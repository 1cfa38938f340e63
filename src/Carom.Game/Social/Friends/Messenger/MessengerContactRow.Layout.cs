/*
 * Builds the template of a contact's row, whose button calls OnInvite and whose word and button
 * trade places in SetInfo, according to whether the contact may be invited now.
 */
namespace Carom.Game.Social;

public sealed partial class MessengerContactRow
{
    public const float Width = 500;
    public const float Height = 64;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Has to exist before the tree, since the button takes it as its target and the labels are
        // stored in its fields.
        var row = new MessengerContactRow();
        return CardRow(
                "MessengerContactRow",
                Icon("Face", "icon_chat", Theme.IconSize),
                Body("Name", out row.nameLabel).Width(240).Align(Pivot.Left),
                Spacer(),
                // The button and the word that takes its place once the contact is invited share one spot.
                Overlay(
                    Caption("Invited", out row.stateLabel, Text("INVITE_SENT")).Width(140).Hidden(),
                    PrimaryButton("InviteButton", Text("INVITE_SEND"), row, nameof(OnInvite))
                        .Small()
                        .Out(out row.inviteButton)
                )
            )
            .Size(Width, Height)
            .Pad(10, 4)
            .Gap(Theme.Gap)
            .With(row)
            .Build();
    }
}
