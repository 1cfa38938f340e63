/*
 * Carries the effect names of a battle as plain strings, each empty until set, and
 * SoundManager.Play ignores an empty name, so an unset field stays silent.
 */
namespace Carom.Game.Core;

/// <summary>The names of the effects that a battle plays.</summary>
public sealed class SoundClips
{
    public string myTurn = "";
    public string enemyTurn = "";
    public string critical = "";
    public string moveStart = "";
    public string moveStartWizard = "";
    public string ready = "";
    public string collisionSameSideCharacter = "";
    public string leaderSkillCommon = "";
    public string leaderskillLightning = "";
    public string leaderskillMeteo = "";
    public string normalState = "";
}
