namespace Carom.Game.Core;

public static partial class CommonTools
{
    /// <summary>Whether the latest lock was manual; it then holds against the unlocks of popups and scene loads.</summary>
    private static bool isManualLock;

    /// <summary>Switches off input on every interface camera. Locks are not counted: the latest one decides.</summary>
    public static void LockInputForUI(bool manualLock = false)
    {
        isManualLock = manualLock;
        SwitchInput(on: false);
    }

    public static void UnlockInputForUI(bool manualLock = false)
    {
        if (manualLock || !isManualLock)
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
