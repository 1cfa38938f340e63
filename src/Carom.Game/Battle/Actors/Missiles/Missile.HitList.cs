namespace Carom.Game.Battle;

public partial class Missile
{
    public readonly record struct HitNode(Actor actor, Fixed distance)
    {
        /// <summary>The nearer first. Positions break a tie, so that every device finds the same order.</summary>
        public static int CompareTo(HitNode lft, HitNode rht) => lft.Rank().CompareTo(rht.Rank());

        private (Fixed, Fixed, Fixed) Rank() => (distance, actor.GetPosition().X, actor.GetPosition().Y);
    }

    /// <summary>The actors that a missile reaches in one step.</summary>
    public sealed class HitList
    {
        private readonly List<HitNode> nodes = [];

        public bool Contains(Actor actor) => nodes.Exists(node => node.actor == actor);

        public void Add(Actor actor, FixedVector2 missilePos) =>
            nodes.Add(new HitNode(actor, FixedVector2.Distance(missilePos, actor.GetPosition())));

        public void Sort() => nodes.Sort(HitNode.CompareTo);

        public void Clear() => nodes.Clear();

        public List<HitNode>.Enumerator GetEnumerator() => nodes.GetEnumerator();
    }
}
