namespace Platform;

/// <summary>
/// Changes that are in memory but not yet in the file, folded so that only the latest change of each key is
/// kept: a key set three times while the file was busy is written once, with its last value. A DeleteAll
/// forgets everything before it and is written first. Not thread-safe: <see cref="PlayerPrefs"/> guards it.
/// </summary>
internal sealed class PendingSaves
{
    readonly Dictionary<string, (PrefValue? value, long turn)> changes = new(StringComparer.Ordinal);
    long deleteAllTurn = -1;
    long turn;

    public bool isEmpty => changes.Count == 0 && deleteAllTurn < 0;
    public int count => changes.Count + (deleteAllTurn >= 0 ? 1 : 0);

    /// <summary>A new value for <paramref name="key"/>, or null when it was deleted.</summary>
    public void Change(string key, PrefValue? value) => changes[key] = (value, ++turn);

    public void DeleteAll()
    {
        changes.Clear();
        deleteAllTurn = ++turn;
    }

    /// <summary>What to write now; pass it back to <see cref="Written"/> once it is in the file.</summary>
    public SaveBatch Take() =>
        new(deleteAllTurn >= 0, deleteAllTurn, changes.Select(c => (c.Key, c.Value.value, c.Value.turn)).ToArray());

    /// <summary>Forgets what <paramref name="batch"/> wrote, keeping any key changed again since it was taken.</summary>
    public void Written(SaveBatch batch)
    {
        if (batch.deleteAll && deleteAllTurn == batch.deleteAllTurn) deleteAllTurn = -1;
        foreach (var (key, _, takenTurn) in batch.changes)
            if (changes.TryGetValue(key, out var now) && now.turn == takenTurn) changes.Remove(key);
    }

    public void Clear()
    {
        changes.Clear();
        deleteAllTurn = -1;
    }
}
