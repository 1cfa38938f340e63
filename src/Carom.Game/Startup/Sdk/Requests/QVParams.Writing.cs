/*
 * Turns the request fields into a dictionary of texts by parameter key. Members pairs each key
 * with a value, after YesNo or Digit has put some flags into the form chosen for them. Write
 * converts the values with JsonValues.ToText and keeps those whose text is not empty. The
 * application id is passed in as an argument, so ToDictionary can supply the object's own field
 * and ParamBuilder its separate text.
 */
using static Carom.Game.Startup.Constants.Params;

namespace Carom.Game.Startup;

public sealed partial class QVParams
{
    /// <summary>
    /// Uses this object's appId; apart from that, the result is the same as that of
    /// ParamBuilder.Build for the same values.
    /// </summary>
    public Dictionary<string, string> ToDictionary() => Write(appId);

    /// <summary>Absent values and empty texts are left out.</summary>
    internal Dictionary<string, string> Write(object? application) =>
        Members(application)
            .Select(member => (member.Key, Text: JsonValues.ToText(member.Value)))
            .Where(member => member.Text.Length > 0)
            .ToDictionary();

    /// <summary>
    /// Keeps three states apart: true gives Y, false gives N, and null stays null so that Write can
    /// leave the parameter out. Treating null as false would send N for a flag nobody set.
    /// </summary>
    private static string? YesNo(bool? flag) =>
        flag is { } on
            ? on
                ? "Y"
                : "N"
            : null;

    /// <summary>
    /// Follows the same three-state rule as YesNo, but gives 1 or 0. Null again means that the
    /// parameter is left out, while 0 is sent.
    /// </summary>
    private static int? Digit(bool? flag) =>
        flag is { } on
            ? on
                ? 1
                : 0
            : null;

    /// <summary>
    /// A field is sent only if it is listed here. Keys that end up in the result must differ,
    /// because ToDictionary throws on a duplicate. The choice of YesNo, Digit or the bare value
    /// sets the form on the wire, so changing a wrapper changes the request. The application id is
    /// typed as object because callers hold it in their own form and ToText converts it later.
    /// </summary>
    private (string Key, object? Value)[] Members(object? application) =>
        [
            (APP_ID, application),
            (APP_KEY, appKey),
            (APP_SECRET, appSecret),
            (APP_VERSION, appVersion),
            (UDID, udid),
            (ACCESS_TOKEN, accessToken),
            (CHECK_TOKEN, checkToken),
            (EMAIL, email),
            (USERNAME, username),
            (PASSWORD, password),
            (OS_VERSION, osVersion),
            (DEVICE_CD, deviceCd),
            (LOCAL_CD, localCd),
            (SNS_CD, snsCd),
            (LOCALE, locale),
            (EXTRA_INFO, extraInfo),
            (DEVICE_TOKEN, deviceToken),
            (INAPP_ID, inappId),
            (CHECK_FIRST_YN, YesNo(checkFirst)),
            (RECEIPT, receipt),
            (PRODUCT_ID, productId),
            (PAY_ID, payId),
            (EXTERN_USER_SRL, externUserSrl),
            (EXTERN_NICKNAME, externNickname),
            (EXTERN_PROFILE_IMG_URL, externProfileImgUrl),
            (EXTERN_ACCESS_TOKEN, externAccessToken),
            (EXTERN_ACCESS_TOKEN_SECRET, externAccessTokenSecret),
            (MEMBER_ID, memberId),
            (MEMBERIDS, memberIds),
            (MEMBER_IDS, member_ids),
            (ALLOW, allow),
            (MESSAGE, message),
            (NICKNAME, nickname),
            (PROFILE_IMG_URL, profileImgUrl),
            (PHONE_NUMBER, phoneNumber),
            (CODE, code),
            (USE, use),
            (APP_FRIEND_ONLY, Digit(appFriendOnly)),
            (QV_FRIEND_ONLY, YesNo(qvFriendOnly)),
            (SCORE, score),
            (START, start),
            (SIZE, size),
            (NEW_FRIEND, YesNo(newFriend)),
            (PROVIDER, provider),
            (PROVIDER_CLIENT_ID, providerClientId),
            (PROVIDER_USER_SRL, providerUserSrl),
            (PROVIDER_ACCESS_TOKEN, providerAccessToken),
            (PROVIDER_REFRESH_TOKEN, providerRefreshToken),
            (CI, ci),
            (CI_ISSUE_DATE, ciIssueDate),
            (AD_YN, YesNo(ad)),
            (AD_NIGHT_YN, YesNo(adNight)),
            (MEMBER_CI, memberCi),
            (CHOSEN_MEMBER_ID, chosenMemberId),
            (MOB_SVC_YN, YesNo(mobSvc)),
            (PRIVACY_YN, YesNo(privacy)),
            (OFFLINE, offline),
            (IS_FORCE, YesNo(isForce)),
            (GENDER, gender),
            (DISTRICT_SRL, districtSrl),
            (COUNTRY_SRL, countrySrl),
            (DEPTH, depth),
            (AGREE_MARKETING_YN, YesNo(agreeMarketing)),
            (AGREE_MOBILE_SERVICE_YN, YesNo(agreeMobileService)),
            (AGREE_ORVEL_YN, YesNo(agreeOrvel)),
            (AGREE_PRIVACY_YN, YesNo(agreePrivary)),
            (TOKEN, token),
            (PACKAGE_LIST, packageList),
            (IMEI, imei),
            (OPTION1, option1),
            (OPTION2, option2),
            (OPTION3, option3),
            (OPTION4, option4),
            (OPTION5, option5),
            (CAPTCHA, captcha),
            (FEELING, feeling),
            (ACCOUNT_SRL, accountSrl),
            (MERGE_YN, YesNo(merge)),
            (VERSION, version),
            (PLATFORM_CD, platformCd),
            (AD_TERMS_AGREE_YN, YesNo(adTermsAgree)),
            (AD_NIGHT_AGREE_YN, YesNo(adNightAgree)),
            (STOREID, storeId),
            (TID, tid),
            (USERPAYLOAD, userPayload),
            (SIGNEDDATA, signedData),
            (DATA, data),
            (GAMEAUTH, gameAuth),
            (REFERRER, referrer),
            (DEVICE_ID, deviceId),
            (IS_REVIEW, isReview),
            (REWARD_ONLY, rewardOnly),
            (REWARD_ID, rewardId),
            (SNS_USER_SRL, snsUserSrl),
            (BLOCK, block),
            (USE_YN, useYn),
            (DELETE_QV, deleteQv),
            (DELETE_CONTACT, deleteContact),
        ];
}
