/*
 * Sends figure requests to Unbuilt.Hook under one label; the character, grade and effect arguments
 * aren't passed along.
 */
namespace Carom.Game.Ui;

public partial class UIAnimationCharacter : Behaviour
{
    public void SetCharacter(
        int characterId,
        int strengthGrade,
        float strength_effect_z,
        bool useStrengthEffect,
        bool useclipping
    ) => Unbuilt.Hook("figure");

    public void EnableStrengthEffect(bool enabled) => Unbuilt.Hook("figure");
}
