/*
 * Shows a small popup about the hero to be given up and reports the answer through a delegate.
 * Show opens the window, stores the listener and fills in the hero and the cautions. Cancel goes
 * straight to OnClose, while OK reports true and then closes the same way, so after a yes the
 * listener hears true and then false.
 */
namespace Carom.Game.Units;

/// <summary>Asks to give up a hero for an exclusive weapon, with the cautions that apply to that hero.</summary>
public sealed partial class WeaponEvolutionComfirmUI : SingleWindow<WeaponEvolutionComfirmUI>
{
    public const string TemplatePath = "Prefabs/UI/Weapon/WeaponEvolutionComfirmUI";
    private const float Lift = 50;

    public SceneObject cautionPanel = null!;
    public Label cautionLabel = null!;
    public Label desc = null!;
    public UnitDisplaySlot characterSlot = null!;

    [Transient]
    private OkClickDelegate? mOkDelegate;

    public delegate void OkClickDelegate(bool confirm);

    protected override void OnTeardown()
    {
        // Dropped so that a torn-down popup no longer holds a reference to its listener.
        mOkDelegate = null;
        base.OnTeardown();
    }

    public static WeaponEvolutionComfirmUI Show(
        UserDB.UserOwnedCharacter material,
        string caution,
        OkClickDelegate? listener,
        Transform? parent
    )
    {
        var popup = OpenInFront(TemplatePath, parent, Lift);
        popup.mOkDelegate = listener;
        popup.UpdateInfo(material, caution);
        return popup;
    }

    public void UpdateInfo(UserDB.UserOwnedCharacter material, string caution)
    {
        // The template builds the caution panel folded, so cautions appear only once the else
        // branch turns it on.
        if (caution == "")
            ResizeSmall();
        else
            cautionPanel.SetActive(true);
        characterSlot.SetCharacter(material, UnitDisplaySlot.Option.Strength);
        cautionLabel.Text = caution;
    }

    /// <summary>Without cautions the popup has nothing below the question, and closes up over the cautions' room.</summary>
    public void ResizeSmall() => cautionPanel.SetActive(false);

    public void OnOk()
    {
        // The yes must go out before OnClose, which clears the delegate; in the other order it
        // would be lost.
        mOkDelegate?.Invoke(true);
        OnClose();
    }

    /// <summary>Reports no, also after a yes; the screen acts on yes alone.</summary>
    public override void OnClose()
    {
        mOkDelegate?.Invoke(false);
        // Cleared after the report, so closing a second time reports nothing.
        mOkDelegate = null;
        base.OnClose();
    }

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new WeaponEvolutionComfirmUI();
        return Dialog(
                "WeaponEvolutionComfirmUI",
                Text("WEAPON_EVOLUTION_CONFIRM_TITLE"),
                DialogSize.Small,
                UnitDisplaySlot.Layout("CharacterSlot", out view.characterSlot),
                Body("Desc", out view.desc, Text("WEAPON_EVOLUTION_CONFIRM_DESC")).Lines(2).Width(440).Snug(),
                Well("CautionPanel", Caption("Caution", out view.cautionLabel).Lines(3).Width(420).Tint(Theme.Danger))
                    .Folded()
                    .Out(out view.cautionPanel),
                Row("Buttons", CancelOrOk(view, nameof(OnClose), nameof(OnOk)))
            )
            .With(view)
            .Build();
    }
}
