/*
 * Handles the links under the account page and the buttons that lead out of the window. Web
 * addresses come from the balance settings by key, and ShowLinks uses the same lookup to decide
 * which buttons to show as OpenPage does to open them. The fields are filled while Layout builds
 * the tree.
 */
namespace Carom.Game.Core;

public sealed partial class Setting
{
    private UIGridMod uiHelpButtonGrid = null!;
    private SceneObject homepage_btn = null!;
    private SceneObject faq_btn = null!;
    private SceneObject join_law_btn = null!;
    private SceneObject privacy_btn = null!;
    private SceneObject commerceLawBtn = null!;
    private SceneObject paymentLawDesc = null!;

    private static string Address(string balanceKey) => GameDB.instance.GetBalanceSettingStrValue(balanceKey);

    /// <summary>
    /// The log word is separate from the key, so the two may differ, as for the FAQ.
    /// </summary>
    private static void OpenPage(string balanceKey, string logWord)
    {
        CommonTools.Log(logWord);
        CommonTools.ShowWebViewPopup(Address(balanceKey));
    }

    /// <summary>Only the pages that have an address get a button.</summary>
    private void ShowLinks()
    {
        // Hidden whatever the settings hold, unlike the four links below.
        commerceLawBtn.SetActive(false);
        paymentLawDesc.Transform.LocalPosition = new(597, -12, 0);
        homepage_btn.SetActive(Address("homepage").Length > 0);
        faq_btn.SetActive(Address("faq").Length > 0);
        join_law_btn.SetActive(Address("join_law").Length > 0);
        privacy_btn.SetActive(Address("privacy").Length > 0);
        // Comes last, because the grid is laid out by which buttons are active.
        uiHelpButtonGrid.Reposition();
    }

    private void OnHomepage() => OpenPage("homepage", nameof(OnHomepage));

    private void OnFaq() => OpenPage("faq", "FAQ");

    private void OnJoin_Law() => OpenPage("join_law", "join_law");

    private void OnPrivacy() => OpenPage("privacy", "privacy");

    private void OnCommerceLaw() => OpenPage("japan_commerce_law", nameof(OnCommerceLaw));

    private void OnPaymentLaw() => OpenPage("japan_payment_law", nameof(OnPaymentLaw));

    private void OnTransferBonus() => TransferBonusRequestPopup.Show(Owner);

    private void OnCouponRegister()
    {
        CommonTools.Log("OnCouponRegister...");
        SceneMgr.instance.LoadLevel(SceneNames.CouponeScene);
    }

    private void OnCustomerCenter()
    {
        CommonTools.Log(nameof(OnCustomerCenter));
        OrvelPlusManager.instance.OpenCustomerCenter();
    }
}
