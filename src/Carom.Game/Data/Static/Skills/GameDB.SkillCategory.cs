namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A tab of the skill book.</summary>
    public sealed record SkillCategory(int category_id, string name);
}
