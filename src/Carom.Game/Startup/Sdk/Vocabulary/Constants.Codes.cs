/*
 * Gives names to the numeric codes of the SDK. The enums are numbered independently: Kakao is 3 in
 * ServiceProvider, 0 in PlatformCode and 8 in SnsCd, so a cast from one to another changes the
 * meaning. The values are written out, so moving a line does not renumber anything. SupportService
 * and SupportPlatform are bit sets, while the others hold one value at a time.
 */
namespace Carom.Game.Startup;

public static partial class Constants
{
    public enum DeviceCd
    {
        IPHONE = 0,
        IPAD = 1,
        ANDROID = 2,
        WEB = 3,
        WP = 4,
        WINDOWS = 5,
        WINPC = 6,
    }

    public enum PlatformCd
    {
        IPHONE = 0,
        IPAD = 1,
        ANDROID = 2,
        WEB = 3,
        WP = 4,
        WINDOWS = 5,
    }

    /// <summary>
    /// The numbers skip 2, so a cast from 2 compiles but gives a value without a name.
    /// </summary>
    public enum TargetServer
    {
        DEV = 0,
        QVG_QA = 1,
        VUSK_QA = 3,
        VUSK_REAL = 4,
    }

    public enum LogLevel
    {
        DEBUG = 0,
        ERROR = 1,
    }

    public enum LocalCd
    {
        KOR = 0,
        JPN = 1,
        CHN = 2,
        GLOBAL = 3,
    }

    public enum Locale
    {
        KR = 0,
        EN = 1,
        JP = 2,
    }

    /// <summary>
    /// NONE is -1, so an unset field of this type holds 0, the dashboard, and not NONE.
    /// </summary>
    public enum ViewKind
    {
        NONE = -1,
        DASHBOARD_LEADERBOARD_ACHIEVEMENT = 0,
        PROMOTION_BANNER = 1,
        INSPECTION_BANNER = 2,
        CUSTOMER_CENTER = 3,
        FRIEND_BLOCK = 4,
        PROFILE_CHANGE = 5,
    }

    /// <summary>
    /// Constants.Response writes both the number and the member's name into JSON, so a rename
    /// changes the text sent as result_msg.
    /// </summary>
    public enum ResponseCode
    {
        SUCCESS = 0,
        TIMEOUT = 100,
        HTTP_STATUS_FAIL = 200,
        LOGIC_FAIL = 300,
        MARKET_FAIL = 400,
        USER_CANCEL = 500,
        UNKNOWN = 600,
        PERMISSION_REQUIRED = 900,
    }

    public enum ServiceProvider
    {
        facebook = 0,
        google = 1,
        naver = 2,
        kakao = 3,
        orvelplus = 4,
        bbm = 5,
        gamecenter = 6,
    }

    public enum PlatformCode
    {
        NONE = -1,
        KAKAO = 0,
        T_GAME_CENTER = 1,
        DAUM = 2,
        NAVER = 3,
        BAND = 4,
    }

    /// <summary>
    /// Y is 0, so a value left at its default reads as yes.
    /// </summary>
    public enum YN
    {
        Y = 0,
        N = 1,
    }

    public enum Gender
    {
        F = 0,
        M = 1,
    }

    public enum ProfileType
    {
        nickname = 0,
        gender = 1,
        image = 2,
        area = 3,
    }

    public enum Push
    {
        gcm = 0,
        apns = 1,
        wns = 2,
    }

    public enum HttpMethod
    {
        POST = 0,
        GET = 1,
    }

    /// <summary>
    /// Powers of two, so that services combine with a bitwise or: QV_GOOGLE with QV_KAKAO is 1 + 8
    /// = 9.
    /// </summary>
    [Flags]
    public enum SupportService
    {
        QV_GOOGLE = 1,
        QV_FACEBOOK = 2,
        QV_NAVER = 4,
        QV_KAKAO = 8,
        QV_BAND = 16,
    }

    [Flags]
    public enum SupportPlatform
    {
        QV_ANDROID = 1,
        QV_IOS = 2,
        QV_WSA = 4,
        QV_WINDOWS = 8,
        QV_WEB = 16,
    }

    public enum SnsCd
    {
        TWT = 0,
        FB = 1,
        GOOGLE = 2,
        WEIBO = 3,
        KAIXIN = 4,
        ORVEL = 5,
        RENREN = 6,
        CONTACT = 7,
        KAKAO = 8,
        SHARE = 9,
        PARTNER_10 = 10,
        DAUM = 11,
        NAVER = 12,
        PARTNER_13 = 13,
        PARTNER_14 = 14,
        PARTNER_15 = 15,
        PARTNER_16 = 16,
        PARTNER_17 = 17,
        PARTNER_18 = 18,
        PARTNER_19 = 19,
        PARTNER_20 = 20,
    }
}
