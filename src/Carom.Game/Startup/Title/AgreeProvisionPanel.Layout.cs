/*
 * Lays out the consent dialog: a welcome, one row for each of the two documents, and the button
 * that continues. Layout creates the panel first, because the rows and buttons need it as the
 * target of their clicks, and the out arguments store the built pieces in its fields. The panel's
 * other half later sets the label texts, stretches the underlines and reads the check boxes.
 */
namespace Carom.Game.Startup;

public partial class AgreeProvisionPanel
{
    /// <summary>The scale of the underline's group, which the measured width of the link is divided by.</summary>
    private const float UnderlineScale = 0.5f;

    /// <summary>
    /// Colours the underline only; the link's letters take their colour from the markup in the
    /// text.
    /// </summary>
    private static readonly Color LinkColor = Theme.Link;

    public static Node Layout()
    {
        var view = new AgreeProvisionPanel();
        var dialog = Dialog(
            "Bg",
            Text("AGREEMENT_TITLE"),
            DialogSize.Medium,
            Row(
                    Art("Emblem", "Textures/emblem").Size(110),
                    Paragraph("Welcome", Text("AGREEMENT_WELCOME")).Lines(3).Align(Pivot.Left)
                )
                .Gap(Theme.WideGap),
            Column(
                Item(
                        "PersonalInfo",
                        view,
                        nameof(OnClickAgreePersonalInfoCollection),
                        out view.agreePersonalInfoCollection,
                        out view.agreePersonalInfoCollectionLine,
                        out view.checkAgreePersonalInfoCollection
                    )
                    .Out(out view.objAgreePersonalInfoCollection),
                Item(
                        "Terms",
                        view,
                        nameof(OnClickUseAgreement),
                        out view.useAgreement,
                        out view.useAgreementLine,
                        out view.checkUseAgreement
                    )
                    .Out(out view.objUseAgreement)
            ),
            PrimaryButton("OkButton", Text("STARTUP_CONTINUE"), view, nameof(OnOk)).Width(280).Out(out view.objOk)
        );
        // Captures the whole dialog as objBg, which OnActiveAgreeProvision hides or shows along
        // with the rows and the button.
        return Group("AgreeProvisionPanel", dialog.Out(out view.objBg)).With(view);
    }

    /// <summary>
    /// Builds one document's row: the text opens the document and the box records consent, so
    /// reading and agreeing remain separate clicks. The openDocument argument is the name of a
    /// method on the view.
    /// </summary>
    private static Node Item(
        string name,
        AgreeProvisionPanel view,
        string openDocument,
        out Label label,
        out Sprite line,
        out CheckBox box
    ) =>
        CardRow(
                name,
                Group(
                        "Link",
                        Body("Label", out label).Look(Theme.ReadingText).FillWidth().Align(Pivot.Left),
                        Group("Underline", Image("Line", out line, "white").Size(1).Origin(Pivot.Left).Tint(LinkColor))
                            .Size(1)
                            .Scaled(UnderlineScale)
                            .Pin(Pivot.BottomLeft, 0, 6)
                    )
                    .Size(400, 48)
                    .OnClick(view, openDocument),
                Spacer(),
                Toggle("Agree", Text("AGREEMENT_AGREE")).Out(out box)
            )
            .Pad(24, 12, 12, 14)
            .FillWidth();
}
