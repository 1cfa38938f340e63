/*
 * Passes a fixed label to Unbuilt, whatever grade and pivot are given.
 */
namespace Carom.Game.Units;

public partial class ClassGrade : Behaviour
{
    public void UpdateGrade(int classGrade, Pivot pivot) => Unbuilt.Hook("grade stars");
}
