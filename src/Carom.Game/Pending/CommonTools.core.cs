/*
 * Passes a fixed label to Unbuilt for any effect; the name, parent, position and timing are not
 * used.
 */
namespace Carom.Game.Core;

public static partial class CommonTools
{
    public static void PlayFxEffect(
        string effectName,
        Transform? parent,
        Vector3 localPosition,
        bool isDelayDestroy,
        float delaytime
    ) => Unbuilt.Hook("effects");
}
