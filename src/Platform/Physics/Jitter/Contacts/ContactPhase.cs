namespace Platform;

/// <summary>Which callback of a touching or overlapping pair is due.</summary>
internal enum ContactPhase { Enter, Stay, Exit }
