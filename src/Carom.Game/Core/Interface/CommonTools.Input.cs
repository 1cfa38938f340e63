namespace Carom.Game.Core;

public static partial class CommonTools
{
    /// <summary>Whether the latest lock was manual; it then holds against the unlocks of popups and scene loads.</summary>
    private static bool isManualLock;

    /// <summary>How many routines hold input off until they end.</summary>
    private static int holds;

    /// <summary>A lock was taken while a hold stood, and nothing has unlocked since: the last hold leaves it on.</summary>
    private static bool lockedUnderHold;

    /// <summary>Switches off input on every interface camera. Locks are not counted: the latest one decides.</summary>
    public static void LockInputForUI(bool manualLock = false)
    {
        isManualLock = manualLock;
        lockedUnderHold |= holds > 0;
        SwitchInput(on: false);
    }

    /// <remarks>
    /// A manual unlock leaves the flag set, so the plain unlocks after it are refused until the next lock. That frees
    /// no input late: only a lock or a hold switches input off, and each sets the flag anew, so a refused unlock finds
    /// input on already (the lobby's greeting ends so).
    /// </remarks>
    public static void UnlockInputForUI(bool manualLock = false)
    {
        lockedUnderHold = false;
        if (manualLock || !isManualLock && holds == 0)
            SwitchInput(on: true);
    }

    /// <summary>
    /// Switches input off until the hold is disposed, whatever unlocks come meanwhile. A routine takes it with
    /// <c>using</c>, so that it is given back however the routine ends, its screen closed under it too.
    /// </summary>
    /// <remarks>
    /// Departure: holds are counted, where locks are a switch. Two routines that locked at once, or a request's reply
    /// during a routine's animation, freed input at the first unlock. A hold is the latest lock, as a plain one would
    /// be; the last hold to go frees input unless a lock taken since is still unanswered, such as a scene's load that
    /// closes the screen under its routine. A manual unlock still frees input, as the network's question on a failure
    /// must be answerable.
    /// </remarks>
    public static InputHold HoldInput()
    {
        if (holds++ == 0)
            lockedUnderHold = false;
        isManualLock = false;
        SwitchInput(on: false);
        return new InputHold();
    }

    internal static void Release(InputHold hold)
    {
        if (--holds == 0 && !lockedUnderHold && !isManualLock)
            SwitchInput(on: true);
    }

    public static bool IsLockInputForUI() => EventCamera.All.Any(camera => camera.IsLocked);

    private static void SwitchInput(bool on)
    {
        foreach (var camera in EventCamera.All)
        {
            if (App.Platform is Platform.Android or Platform.IPhone)
                camera.useTouch = on;
            else
                camera.useMouse = on;
        }
    }
}
