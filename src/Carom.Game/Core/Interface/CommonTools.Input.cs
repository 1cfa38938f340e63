namespace Carom.Game.Core;

public static partial class CommonTools
{
    /// <summary>Whether the latest lock was manual; it then holds against the unlocks of popups and scene loads.</summary>
    private static bool isManualLock;

    /// <summary>How many routines hold input off until they end.</summary>
    private static int holds;

    /// <summary>Switches off input on every interface camera. Locks are not counted: the latest one decides.</summary>
    public static void LockInputForUI(bool manualLock = false)
    {
        isManualLock = manualLock;
        SwitchInput(on: false);
    }

    public static void UnlockInputForUI(bool manualLock = false)
    {
        if (manualLock || !isManualLock && holds == 0)
            SwitchInput(on: true);
    }

    /// <summary>
    /// Switches input off until the hold is disposed, whatever unlocks come meanwhile. A routine takes it with
    /// <c>using</c>, so that it is given back however the routine ends, its screen closed under it too.
    /// </summary>
    /// <remarks>
    /// Departure: holds are counted, where locks are a switch. Two routines that locked at once, or a request's reply
    /// during a routine's animation, freed input at the first unlock. A manual unlock still frees input, as the
    /// network's question on a failure must be answerable; the last hold to go unlocks as a plain unlock does.
    /// </remarks>
    public static InputHold HoldInput()
    {
        holds++;
        // As a plain lock, it takes the place of a manual one before it.
        LockInputForUI();
        return new InputHold();
    }

    internal static void Release(InputHold hold)
    {
        holds--;
        UnlockInputForUI();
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
