/*
 * Builds the requests that sign a player in, look up, create or take over an account, tie it to an
 * outside login and change its settings. Each method pairs its arguments with field names, hands
 * them to Post together with a command name and OnResult, and returns the IEnumerator Post gives
 * back. Nothing is checked or stored on the way, so nulls and odd values reach Post as the caller
 * passed them. Field names are string literals separate from the parameter names: renaming a
 * parameter leaves the form unchanged, while editing a literal changes what is sent.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    /// <summary>
    /// The orvelid field has no parameter: Current receives a delegate that reads
    /// AccountCertManager.instance.id, so the caller cannot supply another id. The os value, by
    /// contrast, comes from the caller and not from the shared Os field that the lookups by name
    /// use.
    /// </summary>
    public IEnumerator RequestLoginByGsn(
        long gsn,
        string? os,
        string? serverUUID,
        string? pushId,
        int snsType,
        string? snsId,
        ResultHandler? OnResult
    ) =>
        Post(
            "loginByGsn",
            OnResult,
            ("gsn", gsn),
            ("os", os),
            ("serverUUID", serverUUID),
            ("pushId", pushId),
            Current("orvelid", () => AccountCertManager.instance.id),
            ("snsType", snsType),
            ("snsId", snsId)
        );

    /// <summary>
    /// Carries no serverUUID, orvelid or SNS pair, unlike the login by gsn; the Facebook id and its
    /// access token take their place.
    /// </summary>
    public IEnumerator RequestLoginByFacebook(
        long gsn,
        string? os,
        string? facebookId,
        string? accessToken,
        string? pushId,
        ResultHandler? OnResult
    ) =>
        Post(
            "loginByFacebook",
            OnResult,
            ("gsn", gsn),
            ("os", os),
            ("facebookId", facebookId),
            ("accessToken", accessToken),
            ("pushId", pushId)
        );

    /// <summary>
    /// Form order differs from parameter order: pushId is the last value before OnResult in the
    /// call but the third field sent. The names do the matching, so arguments must follow the
    /// signature and not the form.
    /// </summary>
    public IEnumerator RequestLoginByAccount(
        long gsn,
        string? os,
        int accountType,
        string? accountSubParam,
        string? accountId,
        string? accessToken,
        string? pushId,
        ResultHandler? OnResult
    ) =>
        Post(
            "loginByAccount",
            OnResult,
            ("gsn", gsn),
            ("os", os),
            ("pushId", pushId),
            ("accountType", accountType),
            ("accountSubParam", accountSubParam),
            ("accountId", accountId),
            ("accessToken", accessToken)
        );

    /// <summary>
    /// Sends the same two fields as RequestGsnByName, the name and the shared Os; the command alone
    /// decides whether servers or a gsn are asked for.
    /// </summary>
    public IEnumerator RequestServerListByName(string? name, ResultHandler? OnResult) =>
        Post("getGameServerListByName", OnResult, ("name", name), Os);

    /// <summary>
    /// Takes the same four account values as RequestLoginByAccount but no gsn, so it can be asked
    /// before a gsn is known.
    /// </summary>
    public IEnumerator RequestGameServerListByAccount(
        int accountType,
        string? accountSubParam,
        string? accountId,
        string? accessToken,
        ResultHandler? OnResult
    ) =>
        Post(
            "getGameServerListByAccount",
            OnResult,
            ("accountType", accountType),
            ("accountSubParam", accountSubParam),
            ("accountId", accountId),
            ("accessToken", accessToken)
        );

    public IEnumerator RequestGsnByName(string? name, ResultHandler? OnResult) =>
        Post("getGsnByName", OnResult, ("name", name), Os);

    /// <summary>
    /// Two fields are filled in without the caller: Os, and version, which Current gets through a
    /// delegate reading User.androidVersion. The four strings sit side by side in the signature, so
    /// swapping two of them still compiles and sends them under each other's names.
    /// </summary>
    public IEnumerator RequestGsnByDeviceId(
        string? deviceId,
        string? seconddeviceId,
        string? devicename,
        string? advertiseID,
        ResultHandler? OnResult
    ) =>
        Post(
            "getGsnByDeviceId",
            OnResult,
            ("deviceId", deviceId),
            ("seconddeviceId", seconddeviceId),
            Os,
            Current("version", () => User.androidVersion),
            ("devicename", devicename),
            ("advertiseID", advertiseID)
        );

    /// <summary>
    /// Spells its keys orvelId and orvelToken, whereas account creation sends orvelid and
    /// orveltoken. The spelling belongs to the command, so a form copied from one to the other
    /// needs its keys checked.
    /// </summary>
    public IEnumerator RequestGsnByOrvel(
        string? orvelId,
        string? orvelToken,
        string? advertiseID,
        string? serverUUID,
        string? regpath,
        ResultHandler? OnResult
    ) =>
        Post(
            "getGsnByOrvel",
            OnResult,
            ("orvelId", orvelId),
            ("orvelToken", orvelToken),
            ("advertiseID", advertiseID),
            ("serverUUID", serverUUID),
            ("regpath", regpath),
            Os
        );

    /// <summary>
    /// Both orvelid and orveltoken are all lower case here, and so is advertiseid, which the other
    /// requests send as advertiseID. The form puts os ahead of name although the signature has name
    /// first.
    /// </summary>
    public IEnumerator RequestCreateUserOrvelID(
        string? name,
        string? os,
        string? orvelid,
        string? orveltoken,
        string? deviceModelname,
        string? pushId,
        string? advertiseid,
        string? serverUUID,
        int snsType,
        string? snsId,
        string? regpath,
        int timezone,
        ResultHandler? OnResult
    ) =>
        Post(
            "createUserOrvelID",
            OnResult,
            ("os", os),
            ("name", name),
            ("orvelid", orvelid),
            ("orveltoken", orveltoken),
            ("deviceModelname", deviceModelname),
            ("pushId", pushId),
            ("advertiseid", advertiseid),
            ("serverUUID", serverUUID),
            ("snsType", snsType),
            ("snsId", snsId),
            ("regpath", regpath),
            ("timezone", timezone)
        );

    /// <summary>
    /// Creates a user from a name, os and timezone alone; no orvel id, device or SNS value goes
    /// with it.
    /// </summary>
    public IEnumerator RequestCreateUserDev(string? name, string? os, int timezone, ResultHandler? OnResult) =>
        Post("createUserDev", OnResult, ("name", name), ("os", os), ("timezone", timezone));

    public IEnumerator RequestSetPassword(string? password, ResultHandler? OnResult) =>
        Post("setPassword", OnResult, ("password", password));

    /// <summary>
    /// The id and password say which account to take over, while orvelid and the device values
    /// describe who is asking. No orvel token is sent, unlike RequestLoadAccountBySNS.
    /// </summary>
    public IEnumerator RequestAccountSuccession(
        string? id,
        string? password,
        string? orvelid,
        string? deviceModelname,
        string? advertiseID,
        string? serverUUID,
        string? regpath,
        int snsType,
        string? snsId,
        ResultHandler? OnResult
    ) =>
        Post(
            "accountSuccession",
            OnResult,
            ("id", id),
            ("password", password),
            ("orvelid", orvelid),
            ("advertiseID", advertiseID),
            ("serverUUID", serverUUID),
            ("deviceModelname", deviceModelname),
            ("regpath", regpath),
            ("snsType", snsType),
            ("snsId", snsId)
        );

    /// <summary>
    /// Mixes two spellings in one form, orvelid in lower case beside orvelToken in camel case. The
    /// account is named by the SNS pair, so no password is asked for.
    /// </summary>
    public IEnumerator RequestLoadAccountBySNS(
        int snsType,
        string? snsId,
        string? orvelid,
        string? orvelToken,
        string? deviceModelname,
        string? advertiseID,
        string? serverUUID,
        string? regpath,
        ResultHandler? OnResult
    ) =>
        Post(
            "loadAccountBySNS",
            OnResult,
            ("snsType", snsType),
            ("snsId", snsId),
            ("orvelid", orvelid),
            ("orvelToken", orvelToken),
            ("advertiseID", advertiseID),
            ("serverUUID", serverUUID),
            ("deviceModelname", deviceModelname),
            ("regpath", regpath)
        );

    /// <summary>
    /// The command is checkSNSAccount, which a search for the method's name will not find.
    /// </summary>
    public IEnumerator RequestSNSAccountInfo(int snsType, string? snsId, ResultHandler? OnResult) =>
        Post("checkSNSAccount", OnResult, ("snsType", snsType), ("snsId", snsId));

    /// <summary>
    /// Takes the same eight values as RequestLoadAccountBySNS in another order: here regpath comes
    /// fifth and deviceModelname eighth, there it is the other way round. All are strings, so a
    /// call moved from one to the other compiles and sends the model name as regpath. The id key is
    /// also orvelId here, not orvelid.
    /// </summary>
    public IEnumerator RequestSetSNSInfo(
        int snsType,
        string? snsId,
        string? orvelId,
        string? orvelToken,
        string? regpath,
        string? advertiseID,
        string? serverUUID,
        string? deviceModelname,
        ResultHandler? OnResult
    ) =>
        Post(
            "setSNSInfo",
            OnResult,
            ("snsType", snsType),
            ("snsId", snsId),
            ("orvelId", orvelId),
            ("orvelToken", orvelToken),
            ("regpath", regpath),
            ("advertiseID", advertiseID),
            ("serverUUID", serverUUID),
            ("deviceModelname", deviceModelname)
        );

    public IEnumerator RequestBindFacebookId(string? facebookId, string? accessToken, ResultHandler? OnResult) =>
        Post("bindFacebookId", OnResult, ("facebookId", facebookId), ("accessToken", accessToken));

    /// <summary>
    /// Names no account in its own fields, as do RequestGetUserInfo and RequestUnregisterUser, so a
    /// caller cannot choose through the arguments which one is acted on.
    /// </summary>
    public IEnumerator RequestAccountInitialization(ResultHandler? OnResult) => Post("accountInitialization", OnResult);

    public IEnumerator RequestGetUserInfo(ResultHandler? OnResult) => Post("getUserInfo", OnResult);

    public IEnumerator RequestUnregisterUser(ResultHandler? OnResult) => Post("unregisterUser", OnResult);

    public IEnumerator RequestSetReceivePush(int pushState, ResultHandler? OnResult) =>
        Post("setReceivePush", OnResult, ("pushState", pushState));

    public IEnumerator RequestChangeUserTimezone(int timezone, ResultHandler? OnResult) =>
        Post("changeUserTimezone", OnResult, ("timezone", timezone));

    /// <summary>
    /// The bits go out as one plain integer: with bits 0 and 2 set, bitArr is sent as 5.
    /// </summary>
    public IEnumerator RequestGetGameDBAlterInfos(int bitArr, ResultHandler? OnResult) =>
        Post("getGameDBAlterInfos", OnResult, ("bitArr", bitArr));

    public IEnumerator RequestWQZCreateReferenceIdClient(string? ref_id, ResultHandler? OnResult) =>
        Post("wqzCreateReferenceIDClient", OnResult, ("ref_id", ref_id));
}
