/*
 * A box with the running buff's description and the map feature's, built by Layout and opened from
 * BuffInfo. BuffInfo stores the map feature in UserDB when it takes a buff, so that must happen
 * before Show reads it.
 */
namespace Carom.Game.Economy;

/// <summary>The rule that a running buff event gives a mode's battles: its own words and the map feature's.</summary>
public sealed class BuffDisp : Behaviour
{
    /// <summary>
    /// Also called on an open box when the next buff takes over. The paths must match the names
    /// given in Layout.
    /// </summary>
    public void Show(BuffInfo buff)
    {
        Owner.SetActive(true);
        Transform.Find("PopUp/BuffDesc")!.Get<Label>()!.Text = buff.buff_desc;
        Transform.Find("PopUp/BuffLebel")!.Get<Label>()!.Text = UserDB.instance.pvpMapFeatureInfo?.desc ?? "";
    }

    /// <summary>
    /// Hides the box without destroying it, so BuffInfo can show the same one again.
    /// </summary>
    public void OnCloseEventDisp() => Owner.SetActive(false);

    [Template(BuffInfo.DispTemplate)]
    private static SceneObject Layout()
    {
        var view = new BuffDisp();
        return Modal(
                "BuffDisp",
                Card(
                        "PopUp",
                        Heading("Title", Text("BUFF_EVENT_TITLE")),
                        Body("BuffDesc").Lines(2).Width(380),
                        Caption("BuffLebel").Lines(2).Width(380),
                        PrimaryButton("CloseButton", Text("POPUP_OK"), view, nameof(OnCloseEventDisp))
                            .With<BackButtonManager>()
                    )
                    .Width(440)
                    .Gap(Theme.Gap)
            )
            .With(view)
            .Build();
    }
}
