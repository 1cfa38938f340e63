using System.Numerics;

namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A caption of an intro scene, timed in seconds from the scene's start.</summary>
    public readonly record struct IntroDesc(
        string scene_name,
        float start_time,
        float end_time,
        string text,
        string sound_name,
        Vector3 pos
    );
}
