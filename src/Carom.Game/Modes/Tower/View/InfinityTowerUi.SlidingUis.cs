namespace Carom.Game.Modes;

public sealed partial class InfinityTowerUi
{
    /// <summary>Keeps the strip, the slider and the signs in step: a control that reports a change is never told it back.</summary>
    public sealed class SlidingUis
    {
        public readonly List<object> ownerList = [];
        public readonly List<Action<float>> callbackList = [];

        public void Add(object owner, Action<float> callback)
        {
            ownerList.Add(owner);
            callbackList.Add(callback);
        }

        public void Fire(object? owner, float value)
        {
            for (var i = 0; i < ownerList.Count; i++)
            {
                if (!ReferenceEquals(ownerList[i], owner))
                    callbackList[i](value);
            }
        }
    }
}
