namespace Platform;

/// <summary>One transaction's worth of changes: optionally delete everything, then set or delete each key.</summary>
internal readonly record struct SaveBatch(bool deleteAll, long deleteAllTurn, (string key, PrefValue? value, long turn)[] changes)
{
    public static SaveBatch One(string key, PrefValue? value) => new(false, -1, [(key, value, 0)]);
    public static SaveBatch Of(IReadOnlyList<(string key, PrefValue? value)> changes) =>
        new(false, -1, changes.Select(c => (c.key, c.value, 0L)).ToArray());
    public static SaveBatch Everything() => new(true, -1, []);
}
