namespace Platform;

/// <summary>
/// The one live copy of a component kept in a static field: a second copy removes itself, and the field lets go
/// of its own copy when that goes.
/// </summary>
public static class SingleInstance
{
    /// <summary>Makes <paramref name="self"/> the instance, or removes it when another is live; true when it is the instance.</summary>
    public static bool Claim<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance && instance != self)
        {
            Object.Destroy(self);
            return false;
        }
        instance = self;
        return true;
    }

    /// <summary>Clears the field when it holds <paramref name="self"/>.</summary>
    public static void Release<T>(ref T? instance, T self) where T : Behaviour
    {
        if (instance == self) instance = null;
    }
}
