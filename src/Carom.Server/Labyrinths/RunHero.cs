namespace Carom.Server.Labyrinths;

/// <summary>A hero of the run: how much of its health is left, and whether it has fought.</summary>
internal sealed class RunHero
{
    public int Health { get; set; } = LabyrinthRun.FullHealth;
    public bool Joined { get; set; }

    public bool Dead => Health <= 0;
}
