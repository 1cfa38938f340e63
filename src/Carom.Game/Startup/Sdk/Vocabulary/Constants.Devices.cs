/*
 * Groups the codes that apply to one mobile system only, under a nested class for Android and one
 * for iOS. The enums are plain data without shared state; only SupportedScreenOrientation is a bit
 * set, so the Android orientations cannot be combined in the same way.
 */
namespace Carom.Game.Startup;

public static partial class Constants
{
    public static class Android
    {
        public enum ScreenOrientation
        {
            LANDSCAPE = 0,
            PORTRAIT = 1,
            SENSOR_LANDSCAPE = 2,
        }

        public enum Market
        {
            GOOGLEPLAY = 0,
            TSTORE = 1,
            OLLEHMARKET = 2,
            OZSTORE = 3,
            NSTORE = 4,
            ONESTORE = 5,
        }

        /// <summary>
        /// Numbered by position, from READ_CALENDAR = 0 to WRITE_EXTERNAL_STORAGE = 23; a member
        /// inserted in the middle shifts the number of those after it.
        /// </summary>
        public enum Permission
        {
            READ_CALENDAR,
            WRITE_CALENDAR,
            CAMERA,
            READ_CONTACTS,
            WRITE_CONTACTS,
            GET_ACCOUNTS,
            ACCESS_FINE_LOCATION,
            ACCESS_COARSE_LOCATION,
            RECORD_AUDIO,
            READ_PHONE_STATE,
            CALL_PHONE,
            READ_CALL_LOG,
            WRITE_CALL_LOG,
            ADD_VOICEMAIL,
            USE_SIP,
            PROCESS_OUTGOING_CALLS,
            BODY_SENSORS,
            SEND_SMS,
            RECEIVE_SMS,
            READ_SMS,
            RECEIVE_WAP_PUSH,
            RECEIVE_MMS,
            READ_EXTERNAL_STORAGE,
            WRITE_EXTERNAL_STORAGE,
        }
    }

    public static class iOS
    {
        [Flags]
        public enum SupportedScreenOrientation
        {
            PORTRAIT = 1,
            PORTRAITUPSIDEDOWN = 2,
            LANDSCAPELEFT = 4,
            LANDSCAPERIGHT = 8,
            /// <summary>
            /// The four orientations together: 1 + 2 + 4 + 8 = 15.
            /// </summary>
            ALL = 15,
        }

        /// <summary>
        /// Has no member for 0, so an unset value is neither version.
        /// </summary>
        public enum PurchaseVersion
        {
            V2 = 2,
            V3 = 3,
        }
    }
}
