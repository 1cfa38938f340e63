namespace Carom.Game.Core;

public partial class Localization
{
    private const string BuiltInFont = "Font/CommonFont_Res";

    /// <summary>Switches every label to the font of the "font" bundle, when there is one.</summary>
    public void UpdateFont(bool patchFinished = false) =>
        UseFont(AssetBundleManager.instance.LoadAssetBundle<FontFile>("font", "CommonFont"));

    /// <summary>Switches every label to the font among the built-in resources, when there is one.</summary>
    public void LoadCommonFontFromResource() =>
        UseFont(Resources.Contains(BuiltInFont) ? Resources.Load<FontFile>(BuiltInFont) : null);

    private static void UseFont(FontFile? font)
    {
        if (font != null)
            Font.Replacement = font;
    }
}
