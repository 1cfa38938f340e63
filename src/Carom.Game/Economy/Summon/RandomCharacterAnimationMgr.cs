namespace Carom.Game.Economy;

/// <summary>The animation that reveals summoned heroes.</summary>
public partial class RandomCharacterAnimationMgr : Behaviour
{
    public static bool isPlaying { get; set; }
}
