namespace GameServer.Store;

/// <summary>What a registration's insert came to.</summary>
internal enum Registration
{
    /// <summary>A new account with every record.</summary>
    Created,

    /// <summary>The identity already has its account; nothing changed.</summary>
    Exists,

    /// <summary>The record's second identity belongs to another account; nothing changed.</summary>
    IdentityTaken,
}
