/*
 * Supplies the strings by which answers from the SDK plug-in are told apart, so that all users of
 * a name share one spelling. Each value equals its identifier but is a literal of its own, so
 * renaming a constant leaves the string, and with it the answer it matches, unchanged. Many names
 * come in pairs, with Fail added for the failure, but the view and retry names do not follow that
 * pattern, so a failure name cannot be built by appending Fail.
 */
namespace Carom.Game.Startup;

public static partial class Constants
{
    /// <summary>The method names under which the plug-in answers.</summary>
    public static class Callbacks
    {
        public const string onLogin = "onLogin";
        public const string onLoginFail = "onLoginFail";
        public const string onLogout = "onLogout";
        public const string onLogoutFail = "onLogoutFail";
        public const string onPurchase = "onPurchase";
        public const string onPurchaseFail = "onPurchaseFail";
        public const string onRestoreCompletedPurchases = "onRestoreCompletedPurchases";
        public const string onRestoreCompletedPurchasesFail = "onRestoreCompletedPurchasesFail";
        /// <summary>
        /// The start of onRestoreCompletedPurchases too, so names have to be compared whole; a
        /// prefix test for this one would also accept the longer.
        /// </summary>
        public const string onRestoreCompleted = "onRestoreCompleted";
        public const string onRestoreCompletedFail = "onRestoreCompletedFail";
        public const string onRequest = "onRequest";
        public const string onRequestFail = "onRequestFail";
        public const string onCheckPublisherPolicy = "onCheckPublisherPolicy";
        public const string onCheckPublisherPolicyFail = "onCheckPublisherPolicyFail";
        public const string onGrantPermissions = "onGrantPermissions";
        public const string onGrantPermissionsFail = "onGrantPermissionsFail";
        public const string onGetMember = "onGetMember";
        public const string onGetMemberFail = "onGetMemberFail";
        public const string onPriceLocalization = "onPriceLocalization";
        public const string onPriceLocalizationFail = "onPriceLocalizationFail";
        public const string onPushGroup = "onPushGroup";
        public const string onPushGroupFail = "onPushGroupFail";
        public const string onViewClose = "onViewClose";
        public const string onViewError = "onViewError";
        public const string onRetryPurchase = "onRetryPurchase";
        public const string onRetryUnfinishedPurchaseStart = "onRetryUnfinishedPurchaseStart";
        public const string onRetryUnfinishedPurchaseEnd = "onRetryUnfinishedPurchaseEnd";
        public const string onUnfinishedPurchaseItemCount = "onUnfinishedPurchaseItemCount";
        public const string onReceiveNotification = "onReceiveNotification";
        /// <summary>
        /// Not the same string as onUnfinishedPurchaseItemCount, so a handler registered under one
        /// does not answer to the other.
        /// </summary>
        public const string onUnfinishPurchaseCount = "onUnfinishPurchaseCount";
        public const string onPromotion = "onPromotion";
        public const string onPromotionFail = "onPromotionFail";
    }
}
