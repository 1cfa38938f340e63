/*
 * Registers and cancels alarms through the platform plug-in. SetLocalPush drops requests that lie
 * in the past or that IsWanted rejects, and notes the type of each alarm it registers.
 * CancelAllLocalPushes works from those noted types.
 */
namespace Carom.Game.Startup;

/// <summary>Turns local notifications into alarms of the platform, unless the player's options forbid them.</summary>
public sealed class KXNotificationController : MonoSingleton<KXNotificationController>
{
    private const int DayStartHour = 8;
    private const int DayEndHour = 21;

    public string pushID = "";

    private readonly List<int> localpushtypelist = [];

    /// <summary>True when an alarm was registered.</summary>
    public bool SetLocalPush(int type, int sec, string msg)
    {
        if (sec <= 0 || !IsWanted((PushType)type, Time.DeviceNow.AddSeconds(sec)))
            return false;
        CommonTools.Log($"SetLocalPush : {type} : {sec} : {msg}");
        // The milliseconds constant is a long, so the product is too: 30 days are 2,592,000,000
        // ms, more than an int can hold.
        QVPlugController.Instance.RegisterAlarm(
            type,
            sec * TimeSpan.MillisecondsPerSecond,
            OrvelPlusManager.instance.GetPushJson(msg, "")
        );
        AddLocalPushtype(type);
        return true;
    }

    public void CancelLocalPush(int type) => QVPlugController.Instance.CancelAlarm(type);

    /// <summary>
    /// Cancelling must not remove types from the list, because ForEach throws when its list changes
    /// under it.
    /// </summary>
    public void CancelAllLocalPushes() => localpushtypelist.ForEach(CancelLocalPush);

    public void AddLocalPushtype(int type)
    {
        if (!localpushtypelist.Contains(type))
            localpushtypelist.Add(type);
    }

    public void RemoveLocalPushtype(int type) => localpushtypelist.Remove(type);

    public void SetNotificationAvailable(bool _enable) => QVPlugController.Instance.SetPushAllow(_enable);

    private static bool IsWanted(PushType type, DateTime fireTime)
    {
        var options = UserDB.instance.pushOption;
        // The hour is that of the device's clock at firing time: 20:59 still counts as day, 21:00
        // and 7:59 as night.
        var atThatHour = fireTime.Hour is >= DayStartHour and < DayEndHour
            ? options.dayPushEnable
            : options.nightPushEnable;
        return atThatHour
            && type switch
            {
                PushType.CanGather_FreeAP => options.ap,
                PushType.MultiAdvent_Open => options.multiAdvent,
                _ => true,
            };
    }
}
