namespace Carom.Game.Tutorial;

public sealed partial class Secretary
{
    /// <summary>The guide that tells of an opened feature stands this much nearer than the result it closes.</summary>
    private const float UnlockGuideZ = -50;

    /// <summary>
    /// Tells of a feature that has just opened, in its own words and with its characters, over a dark ground. A tap
    /// on the ground calls <paramref name="receiver"/>'s <paramref name="onShortcut"/> when the feature names a screen
    /// to go to, else its <paramref name="onBack"/>.
    /// </summary>
    public static void AnnounceUnlock(
        SceneObject? parent,
        GameDB.UnlockMenuInfo unlock,
        SceneObject receiver,
        string onShortcut,
        string onBack
    )
    {
        var guide = CreateWithFade(parent).Get<Secretary>()!;
        guide.ChangeDesc(Localization.Localize("TUTORIALCONTROL_MSG01"), unlock.message_box_text, isWarning: false);
        guide.ChangeCharacter(
            unlock.secretary_dir,
            unlock.illust_character_id_L,
            unlock.illust_character_id_R,
            isEnemy: false
        );
        guide.EnableBlackBg(true);
        guide.SetLocalPosZ(UnlockGuideZ);
        guide.SetClickBlackBgMessage(receiver, unlock.shortcut_scene is "" ? onBack : onShortcut);
    }
}
