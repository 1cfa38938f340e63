namespace Carom.Game.Startup;

/// <summary>What the popups about the account have in common.</summary>
internal static class AccountPopups
{
    private const float AloneZ = -140;
    private const float StepZ = -5;

    public static T Open<T>(string templatePath)
        where T : Component =>
        CommonTools.AddChild<T>(CommonTools.PopupParent(), templatePath, applyChildTransfrom: true);

    /// <summary>Opens a popup just in front of the one that asked for it, if any.</summary>
    public static T OpenOver<T>(string templatePath, Transform? parent)
        where T : Component
    {
        var popup = Open<T>(templatePath);
        CommonTools.SetLocalPosZ(popup.Owner, parent == null ? AloneZ : parent.LocalPosition.Z + StepZ);
        return popup;
    }

    /// <summary>Takes the answer to "setPassword".</summary>
    public static void NotePassword(string password, JsonObject reply)
    {
        var user = UserDB.instance;
        user.password = password;
        user.universalInfo.Update(reply);
        user.newGift |= reply.Has("NEW_GIFT_BOX");
    }

    public static Node Captioned(Node caption, Node field) =>
        Column(caption, field.FillWidth()).Gap(Theme.TightGap).Items(Pivot.Left);

    public static Node PasswordField(Words hint, out TextInput input) =>
        Captioned(
            Caption("PasswordLabel", Text("ACCOUNT_PASSWORD")),
            InputField("Password", hint).With(out input, field => field.isPassword = true)
        );
}
