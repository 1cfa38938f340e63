namespace Carom.Game.Core;

public static partial class CommonTools
{
    /// <summary>An ordered list of handlers that holds each at most once; adding one again moves it to the end.</summary>
    public abstract class HandlerList<THandler>
        where THandler : Delegate
    {
        private protected THandler? _handler;

        public void Add(THandler handler) =>
            _handler = (THandler)Delegate.Combine(Delegate.Remove(_handler, handler), handler);

        public void Remove(THandler handler) => _handler = (THandler?)Delegate.Remove(_handler, handler);

        public void Reset() => _handler = null;
    }

    /// <summary>An event that keeps its handlers until they are removed.</summary>
    public sealed class SafeEvent : HandlerList<Action>
    {
        public void Fire() => _handler?.Invoke();
    }

    public sealed class SafeEvent<T> : HandlerList<Action<T>>
    {
        public void Fire(T argument) => _handler?.Invoke(argument);
    }

    public sealed class SafeEvent<T1, T2> : HandlerList<Action<T1, T2>>
    {
        public void Fire(T1 first, T2 second) => _handler?.Invoke(first, second);
    }

    public sealed class SafeEvent<T1, T2, T3> : HandlerList<Action<T1, T2, T3>>
    {
        public void Fire(T1 first, T2 second, T3 third) => _handler?.Invoke(first, second, third);
    }

    public sealed class SafeEvent<T1, T2, T3, T4> : HandlerList<Action<T1, T2, T3, T4>>
    {
        public void Fire(T1 first, T2 second, T3 third, T4 fourth) => _handler?.Invoke(first, second, third, fourth);
    }

    /// <summary>An event that forgets its handlers as it fires, so that each registration is heard once.</summary>
    public sealed class InstantEvent : HandlerList<Action>
    {
        public void Fire()
        {
            var handlers = _handler;
            Reset();
            handlers?.Invoke();
        }
    }
}
