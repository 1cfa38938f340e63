/*
 * Builds the language popup's dialog from code, with one radio button per language, and binds its
 * buttons to OnCancel and OnOk.
 */
namespace Carom.Game.Core;

public sealed partial class ChangeLanguagePopupUI
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ChangeLanguagePopupUI();
        var dialog = Dialog(
            "Dialog",
            Text("CONFIG_LANGUAGE"),
            DialogSize.Small,
            Icon("icon_globe", Theme.LargeIcon),
            RadioGroup(Row("Languages", Choice("English", 0), Choice("Korean", 1)).Gap(Theme.WideGap)),
            CancelOrOk(view, nameof(OnCancel), nameof(OnOk))
        );
        return Group("ChangeLanguagePopupUI", dialog).With(view).Build();

        // The language is also the button's name, which Initialize and OnClick read back as the
        // choice. The index must fit checkBoxList's two slots.
        Node Choice(string language, int index) =>
            RadioButton(language, NameOf(language)).Out(out view.checkBoxList[index]);
    }
}
