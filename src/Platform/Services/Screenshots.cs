namespace Platform;

/// <summary>Screenshots the player takes with the host's screenshot key: the host reports each one here so the game can say where it went.</summary>
public static class Screenshots
{
    /// <summary>The file's full path, and whether it was written.</summary>
    public static event Action<string, bool>? saved;

    public static void Report(string path, bool written) => saved?.Invoke(Path.GetFullPath(path), written);
}
