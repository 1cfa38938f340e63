namespace Carom.Server.Storage;

/// <summary>An account, real or made up: a number and the state documents that features keep for it.</summary>
internal sealed record Player(Store Store, long Gsn)
{
    /// <summary>The account's document of this type, new on first use. Changes to it are saved with the request.</summary>
    public T State<T>()
        where T : class, IPlayerState, new() => Store.Find<T>(Gsn) ?? Store.Put(Gsn, new T());
}
