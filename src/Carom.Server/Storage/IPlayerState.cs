namespace Carom.Server.Storage;

/// <summary>A document that each account has one of. Its id is the account number, and it goes with the account.</summary>
internal interface IPlayerState;
