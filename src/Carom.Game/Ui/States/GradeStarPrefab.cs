namespace Carom.Game.Ui;

/// <summary>Says in which size the grade stars on its object are built.</summary>
public sealed class GradeStarPrefab : Behaviour
{
    public StarType starType;

    public enum StarType
    {
        Small,
        Big,
        Smaller,
    }
}
