/*
 * Builds the permission screen as a template, with backdrop and dialog hidden until
 * PermissionManager shows them.
 */
namespace Carom.Game.Startup;

public sealed partial class PermissionManager
{
    public const string TemplatePath = "Prefabs/Common/Permissions";

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Made before the tree, because the tree fills its BG and permissionObj fields, names it
        // as the button's target and hands it to the KXPermissionManager that receives the
        // device's answers.
        var view = new PermissionManager();
        return Group(
                "Permissions",
                Group("BG", NightSky()).Hidden().Out(out view.BG),
                Dialog(
                        "Panel",
                        Text("PERMISSION_TITLE"),
                        DialogSize.Small,
                        Icon("icon_key", Theme.LargeIcon),
                        Paragraph("Message", Text("PERMISSION_EXPLANATION")).Lines(4),
                        PrimaryButton("AllowButton", Text("PERMISSION_CONTINUE"), view, nameof(OnAccount))
                    )
                    .Hidden()
                    .Out(out view.permissionObj),
                Group(KXPermissionManager.ObjectName).With(new KXPermissionManager { PermissionManager = view })
            )
            .Front(300)
            .With(view)
            .Build();
    }
}
