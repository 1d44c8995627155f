namespace Platform;

/// <summary>The saved-state file exists but is not a usable store (wrong schema, failed integrity check).</summary>
internal sealed class DamagedStoreException(string reason) : Exception(reason);
